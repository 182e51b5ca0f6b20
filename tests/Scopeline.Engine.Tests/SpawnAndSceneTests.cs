/*
 * Checks copying of object trees, lookups, scene changes and destruction in a headless host.
 * Objects are made inside a scene's build callback, where Awake is held back until the build ends;
 * that lets a test set up or switch off an object before it wakes. Scene changes asked for through
 * SceneManager take effect in a later Step, so tests look at the world both before and after
 * stepping. Linker supplies the references to follow and records whether it was woken.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Engine.Tests;

/// <summary>
/// Holds references in several forms (field, array, list and nested record), because a copy has to
/// remap each of them.
/// </summary>
public class Linker : MonoBehaviour
{
    public Transform? inside;
    public GameObject? outside;
    public Linker? peer;
    public Transform[] array = [];
    public List<Linker> list = new();
    public Record record = new();
    public int number;
    /// <summary>
    /// Stays false until Awake runs, which shows whether an object was really brought to life.
    /// </summary>
    public bool awoke;
    protected internal override void Awake() => awoke = true;

    [Serializable]
    public class Record
    {
        public Transform? point;
        public float value;
    }
}

public class SpawnAndSceneTests
{
    [Fact]
    public void InstantiateRemapsReferencesInsideTheCopiedTreeAndKeepsOthers()
    {
        using var host = new HeadlessHost();
        GameObject? template = null, outside = null;
        host.LoadScene("fixture", s =>
        {
            outside = new GameObject("outside");
            template = new GameObject("Template");
            var child = new GameObject("Child");
            child.transform.SetParent(template.transform, false);
            var a = template.AddComponent<Linker>();
            var b = child.AddComponent<Linker>();
            a.inside = child.transform; a.outside = outside; a.peer = b; a.number = 7;
            a.array = [child.transform, outside.transform];
            a.list = [a, b];
            a.record = new Linker.Record { point = child.transform, value = 2.5f };
            // Switched off while the build is still running, so the template's Awake never runs;
            // the last assertion of the test checks this.
            template.SetActive(false);
        });
        // The copy takes over the template's inactive state, so its Awake waits for
        // SetActive(true) below.
        var copy = EngineObject.Instantiate(template!, new Vector3(5, 0, 0), Quaternion.Identity);
        Assert.Equal("Template (copy)", copy.name);
        Assert.False(copy.activeSelf);
        copy.SetActive(true);
        var ca = copy.GetComponent<Linker>()!;
        var cb = copy.transform.Find("Child")!.GetComponent<Linker>()!;
        Assert.True(ca.awoke);
        // References to objects inside the template must point at their counterparts in the copy,
        // while those to outside objects stay as they are.
        Assert.Same(copy.transform.Find("Child"), ca.inside);
        Assert.Same(outside, ca.outside);
        Assert.Same(cb, ca.peer);
        Assert.Same(ca.inside, ca.array[0]);
        Assert.Same(outside!.transform, ca.array[1]);
        Assert.Equal(new[] { ca, cb }, ca.list);
        Assert.Same(ca.inside, ca.record.point);
        Assert.Equal(2.5f, ca.record.value);
        // A nested record is copied as a new object; if it were shared, a change in the copy would
        // also change the template.
        Assert.NotSame(template!.GetComponent<Linker>()!.record, ca.record);
        Assert.Equal(7, ca.number);
        Assert.Equal(new Vector3(5, 0, 0), copy.transform.position);
        Assert.False(template.GetComponent<Linker>()!.awoke);
    }

    [Fact]
    public void FindSeesOnlyActiveObjectsAndLookupsRespectInactiveFlag()
    {
        using var host = new HeadlessHost();
        host.LoadScene("fixture", s =>
        {
            var root = new GameObject("Root");
            var hidden = new GameObject("Hidden");
            hidden.transform.SetParent(root.transform);
            hidden.AddComponent<Linker>();
            hidden.SetActive(false);
        });
        Assert.NotNull(GameObject.Find("Root"));
        Assert.Null(GameObject.Find("Hidden"));
        var root = GameObject.Find("Root")!;
        // Root is active, but the Linker sits on a child that isn't, so it is found only when
        // inactive objects are asked for.
        Assert.Null(root.GetComponentInChildren<Linker>());
        Assert.NotNull(root.GetComponentInChildren<Linker>(includeInactive: true));
    }

    [Fact]
    public void SceneLoadsDestroyTheOldSceneButKeepSurvivors()
    {
        // Scenes are numbered from zero in the order they are added, which makes B's buildIndex 1.
        var registry = new SceneRegistry()
            .Add("A", (Scene s) => { new GameObject("inA").AddComponent<Linker>(); var keep = new GameObject("Keeper"); EngineObject.DontDestroyOnLoad(keep); })
            .Add("B", (Scene s) => { _ = new GameObject("inB"); });
        using var host = new HeadlessHost(new HostOptions { Scenes = registry });
        host.LoadScene("A");
        var inA = GameObject.Find("inA")!.GetComponent<Linker>();
        var keeper = GameObject.Find("Keeper");
        // Only asks for the change; the old scene lives on until the next Step.
        SceneManager.LoadScene("B");
        Assert.NotNull(GameObject.Find("inA")); // the rest of the frame runs in the old scene
        host.Step();
        Assert.Null(GameObject.Find("inA"));
        // The variable still holds a C# object. The engine's == reports a destroyed one as null,
        // so the test uses that operator rather than Assert.Null, which would look at the bare
        // reference.
        Assert.True(inA == null);
        Assert.NotNull(GameObject.Find("inB"));
        Assert.Same(keeper, GameObject.Find("Keeper"));
        Assert.Equal("B", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void AsyncLoadReportsProgressBelowOneUntilTheSwitchThenExactlyOne()
    {
        var registry = new SceneRegistry()
            .Add("A", (Scene s) => { _ = new GameObject("inA"); })
            .Add("Big", s => Build(s));
        // Builds the scene in four parts and yields 0.25, 0.5, 0.75 and 1. The operation must
        // still read below 1 until the scenes have switched, even if the builder is finished.
        static IEnumerable<float> Build(Scene s)
        {
            for (int i = 0; i < 4; i++)
            {
                _ = new GameObject("part" + i);
                yield return (i + 1) / 4f;
            }
        }
        using var host = new HeadlessHost(new HostOptions { Scenes = registry });
        host.Engine.AsyncLoadMinFrames = 3;
        host.LoadScene("A");
        var op = SceneManager.LoadSceneAsync("Big");
        var seen = new List<float>();
        // The limit of ten steps makes a load that never finishes fail the test instead of hanging
        // it.
        for (int i = 0; i < 10 && !op.isDone; i++)
        {
            host.Step();
            seen.Add(op.progress);
            if (!op.isDone) Assert.NotNull(GameObject.Find("inA"));
        }
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        // The last reading is left out because it is taken in the step that completes the load,
        // where progress is exactly 1.
        Assert.All(seen.Take(seen.Count - 1), p => Assert.True(p < 1f));
        // Comparing with a sorted copy checks that progress never goes back, while equal readings
        // are allowed.
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.NotNull(GameObject.Find("part3"));
        Assert.Null(GameObject.Find("inA"));
    }

    [Fact]
    public void DestroyedObjectsReadAsAbsent()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("x");
        var l = go.AddComponent<Linker>();
        EngineObject.DestroyImmediate(go);
        Assert.True(go == null);
        // Destroying the object takes its components with it, so l reads as null although only go
        // was destroyed.
        Assert.True(l == null);
        Assert.False(EngineObject.IsAlive(l));
        Assert.Throws<MissingReferenceException>(() => l!.transform);
    }
}

/// <summary>
/// Marking an object as a survivor halfway through a build must not make it miss the Awake that is
/// held back until the build ends.
/// </summary>
public class SurvivorBuildTests
{
    [Fact]
    public void AnObjectMarkedAsSurvivorDuringABuildIsCreatedWhenTheBuildEnds()
    {
        using var host = new HeadlessHost();
        Linker? l = null;
        host.LoadScene("fixture", s =>
        {
            var keep = new GameObject("Context");
            l = keep.AddComponent<Linker>();
            EngineObject.DontDestroyOnLoad(keep);
        });
        Assert.True(l!.awoke);
        Assert.NotNull(GameObject.Find("Context"));
    }
}
