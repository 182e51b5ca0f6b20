/*
 * Checks the on-screen arrow that points at an enemy. HoldOnScreen is tested directly as a
 * calculation on viewport coordinates, where 0 to 1 spans the screen; the other tests build a
 * mission with a main camera, two eye cameras, one enemy and one arrow under a handler, step it,
 * and read the arrow. The arrow's transform position holds viewport coordinates, not a place in
 * the world, so it is compared with projected points.
 */
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game.Tests.Opponents;

[Collection("statics")]
public class ArrowTests
{
    static readonly Vector2 Min = new(0.1f, 0.1f), Max = new(0.9f, 0.9f);

    [Theory]
    // Behind the camera the projection is mirrored: the arrow goes to the other side, low on the screen.
    [InlineData(0.3f, 0.5f, -5f, 0.9f, 0.2f)]
    [InlineData(0.7f, 0.5f, -5f, 0.1f, 0.2f)]
    [InlineData(0.5f, 0.9f, -5f, 0.5f, 0.2f)]
    // In front the arrow sits 0.08 above the enemy, held inside the visible band.
    [InlineData(0.5f, 0.85f, 10f, 0.5f, 0.9f)]
    [InlineData(0.4f, 0.5f, 10f, 0.4f, 0.58f)]
    [InlineData(-0.4f, 0.3f, 10f, 0.1f, 0.38f)]
    [InlineData(1.7f, -0.5f, 10f, 0.9f, 0.1f)]
    public void TheArrowIsHeldOnScreen(float x, float y, float z, float ax, float ay)
    {
        // In front, y 0.85 + 0.08 = 0.93 is held to 0.9, and -0.5 + 0.08 = -0.42 to 0.1. Behind, x
        // 0.3 ends at the far edge 0.9, x 0.5 stays centred, and y is 0.2 whatever it was. The
        // depth z passes through unchanged.
        var p = EnemiesArrow.HoldOnScreen(new Vector3(x, y, z), Min, Max);
        Assert.Equal(ax, p.X, 4);
        Assert.Equal(ay, p.Y, 4);
        Assert.Equal(z, p.Z);
    }

    sealed class ArrowScene
    {
        public Camera Main = null!, Left = null!, Right = null!;
        public EnemiesArrowHandler Handler = null!;
        public EnemiesArrow Arrow = null!;
        public SoldierAnimation Enemy = null!;
    }

    static MissionScene Scene(ArrowScene a, Vector3 enemyAt, bool cardboard = false, bool enemyActive = true, bool withTarget = true)
    {
        return Bystanders.Mission(s =>
        {
            a.Main = new GameObject("ViewCamera").AddComponent<Camera>();
            a.Left = new GameObject("LeftEye").AddComponent<Camera>();
            // The eyes stand half a unit either side of the main camera, so a centred enemy
            // projects to a different x in each.
            a.Left.transform.position = new Vector3(-0.5f, 0f, 0f);
            a.Right = new GameObject("RightEye").AddComponent<Camera>();
            a.Right.transform.position = new Vector3(0.5f, 0f, 0f);
            var root = Bystanders.City(s, out _);
            var enemy = MissionScene.Child(root, "Enemy");
            enemy.transform.position = enemyAt;
            a.Enemy = enemy.AddComponent<SoldierAnimation>();
            a.Enemy._IsEnemy = true;
            // Switched after the enemy is fully set up, so an inactive enemy is still a valid
            // target reference.
            enemy.SetActive(enemyActive);
            var arrows = new GameObject("Arrows");
            a.Handler = arrows.AddComponent<EnemiesArrowHandler>();
            a.Handler._IsCardBoard = cardboard;
            a.Handler._SniperCameraMain = a.Main;
            a.Handler._SniperCameraLeft = a.Left;
            a.Handler._SniperCameraRight = a.Right;
            a.Arrow = MissionScene.Child(arrows, "Arrow").AddComponent<EnemiesArrow>();
            if (withTarget) a.Arrow._Target = enemy.transform;
        });
    }

    [Theory]
    [InlineData(3f, -10f, 0.9f)]
    [InlineData(-3f, -10f, 0.1f)]
    public void AnEnemyBehindThePlayerShowsItsArrowAtASideEdgeAtHeightPointTwo(float x, float z, float edge)
    {
        var a = new ArrowScene();
        using var m = Scene(a, new Vector3(x, 0f, z));
        m.Step(2);
        Assert.True(a.Arrow.gameObject.activeSelf);
        // The link also runs from enemy to arrow.
        Assert.Same(a.Arrow, a.Enemy.mcRespectiveArrow);
        var p = a.Arrow.transform.position;
        // An enemy at x 3 behind the camera projects mirrored, to the left half; the hold flips it
        // back, so the arrow shows at the right edge, 0.9.
        Assert.Equal(edge, p.X, 4);
        Assert.Equal(0.2f, p.Y, 4);
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void InCardboardViewTheArrowIsBetweenTheTwoEyesViews()
    {
        var a = new ArrowScene();
        using var m = Scene(a, new Vector3(0f, 0f, 20f), cardboard: true);
        m.Step(2);
        var left = a.Left.WorldToViewportPoint(a.Enemy.transform.position);
        var right = a.Right.WorldToViewportPoint(a.Enemy.transform.position);
        // Makes sure the two views really differ; if they were equal, the average below would
        // prove nothing.
        Assert.True(left.X > 0.5f && right.X < 0.5f);
        var p = a.Arrow.transform.position;
        Assert.Equal((left.X + right.X) / 2f, p.X, 4);
        Assert.Equal(0.5f + EnemiesArrow.HeightAboveEnemy, p.Y, 4);
    }

    [Fact]
    public void TheArrowHidesWhenItsEnemyDiesAndWhenTheHandlerHidesAllArrows()
    {
        var a = new ArrowScene();
        using var m = Scene(a, new Vector3(0f, 0f, 20f));
        m.Step(2);
        Assert.True(a.Handler.GetArrowActive());
        a.Enemy.SetOnHitByPlayer(100);
        // No step lies between the hit and this check, so the arrow is hidden during the hit
        // itself.
        Assert.False(a.Arrow.gameObject.activeSelf);

        // Hiding through the handler deactivates its own object, the parent of the arrows.
        a.Handler.SetActiveArrow(false);
        Assert.False(a.Handler.gameObject.activeSelf);
        Assert.False(a.Handler.GetArrowActive());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AnArrowWithoutAnEnemyOrWithAnInactiveOneHidesForGood(bool withTarget, bool enemyActive)
    {
        var a = new ArrowScene();
        using var m = Scene(a, new Vector3(0f, 0f, 20f), enemyActive: enemyActive, withTarget: withTarget);
        m.Step(2);
        Assert.False(a.Arrow.gameObject.activeSelf);
        // In the row with an inactive enemy this wakes him, and the arrow must still stay hidden.
        a.Enemy.gameObject.SetActive(true);
        m.Step(2);
        Assert.False(a.Arrow.gameObject.activeSelf);
    }
}
