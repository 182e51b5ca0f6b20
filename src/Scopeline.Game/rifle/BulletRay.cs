using System.Numerics;
using Scopeline.Engine;

namespace Scopeline.Game;

/// <summary>One enemy tracer round flying from a muzzle towards a point near its target.</summary>
public class BulletRay : MonoBehaviour
{
    const float EndProgress = 0.95f;

    public float _Speed = 5f;
    public Transform? _Target;
    public Vector3 mvStartPos;
    public Vector3 mvEndPos;
    public float mfProgress;
    public bool mbIsActive;

    /// <summary>Fires the round from <paramref name="pStartPos"/> at <paramref name="pEndPos"/>.</summary>
    public void SetBullet(Vector3 pStartPos, Vector3 pEndPos)
    {
        mvStartPos = pStartPos;
        mvEndPos = pEndPos;
        mfProgress = 0f;
        mbIsActive = true;
        gameObject.SetActive(true);
        transform.position = pStartPos;
    }

    protected override void Update()
    {
        if (!mbIsActive) return;
        mfProgress += _Speed * Time.deltaTime;
        if (mfProgress >= EndProgress)
        {
            mfProgress = EndProgress;
            mbIsActive = false;
            gameObject.SetActive(false);
        }
        transform.position = mvStartPos + (mvEndPos - mvStartPos) * mfProgress;
        transform.LookAt(mvEndPos);
    }
}
