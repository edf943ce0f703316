using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Sequences;

namespace Lumetta.Game.shell.ambient;

/// <summary>
/// A pulse: a quick swell to <see cref="intensity"/> times the scale, a slower return and a short rest,
/// repeated while enabled. A beat that does not end back at the starting scale (something else scaled
/// the object meanwhile) ends the pulsing for good.
/// </summary>
public class HeartBeatAnimationEffect : Behaviour
{
    /// <summary>Scale factor at the top of a beat.</summary>
    public float intensity = 1.1f;

    /// <summary>Speed factor of swell and return.</summary>
    public float animSpeed = 1f;

    /// <summary>Seconds before each beat.</summary>
    public float delay;

    public bool animationFlag;
    public float startScaleX;
    public float startScaleY;
    public float endScaleX;
    public float endScaleY;

    protected override void Start() => Prepare();

    protected override void OnEnable() => Prepare();

    protected override void Update()
    {
        // With motion reduced the next beat waits (a beat under way settles back first).
        if (!animationFlag || GameSettings.ReducedMotion(Prefs)) return;
        animationFlag = false;
        StartSequence(animatePulse());
    }

    void Prepare()
    {
        animationFlag = true;
        var scale = Transform.LocalScale;
        startScaleX = scale.X;
        startScaleY = scale.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    IEnumerator animatePulse()
    {
        yield return new WaitSeconds(delay);

        var t = 0f;
        while (t <= 1f)
        {
            t += Time.DeltaTime * 5.5f * animSpeed;
            var s = SmoothStep(t);
            SetScale(endScaleX * s + startScaleX * (1f - s), endScaleY * s + startScaleY * (1f - s));
            yield return null;
        }

        if (Transform.LocalScale.X >= endScaleX)
        {
            var r = 0f;
            while (r <= 1f)
            {
                r += 2f * Time.DeltaTime * animSpeed;
                var s = SmoothStep(r);
                SetScale(startScaleX * s + endScaleX * (1f - s), startScaleY * s + endScaleY * (1f - s));
                yield return null;
            }
        }

        if (Transform.LocalScale.X <= startScaleX)
        {
            yield return new WaitSeconds(0.1f);
            animationFlag = true;
        }
    }

    static float SmoothStep(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return 3f * u * u - 2f * u * u * u;
    }

    void SetScale(float x, float y) => Transform.LocalScale = new Vector3(x, y, Transform.LocalScale.Z);
}
