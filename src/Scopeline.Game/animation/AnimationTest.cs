using System.Collections;
using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>A developer's check of the flying coins: while Return is held, each frame throws a burst of ten.</summary>
public class AnimationTest : MonoBehaviour
{
    /// <summary>Coins in one burst, and the game time between two of them.</summary>
    public const int BurstCoins = 10;
    public const float CoinSpacing = 0.08f;

    public bool _IsStart;
    public GameObject? _CoinAnimator;
    public GameObject? _CoinsBtn;

    protected override void Update()
    {
        if (_CoinAnimator == null || !Input.GetKey(KeyCode.Return)) return;
        PlayCoinAnimations(_CoinAnimator.transform.position, BurstCoins);
    }

    void PlayCoinAnimations(Vector3 pStartPos, int numberofcoins)
    {
        for (int i = 0; i < numberofcoins; i++) StartCoroutine(InstantiateAnimatedCoins(pStartPos, i * CoinSpacing));
    }

    IEnumerator InstantiateAnimatedCoins(Vector3 pStartObj, float time)
    {
        yield return new WaitForSeconds(time);
        var template = _CoinAnimator;
        if (template == null) yield break;
        var copy = Instantiate(template);
        var flight = copy.GetComponent<CoinAnimatios>();
        if (flight != null) flight._Target = _CoinsBtn;
        var grandparent = template.transform.parent != null ? template.transform.parent.parent : null;
        copy.transform.SetParent(grandparent, true);
        copy.transform.position = pStartObj;
        copy.transform.localScale = template.transform.localScale;
        copy.SetActive(true);
    }
}
