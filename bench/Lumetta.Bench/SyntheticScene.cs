using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Bench;

/// <summary>
/// A busy scene of the size a salon level reaches, in blocks of 1,000 objects: per block 200 behaviours,
/// 100 running tweens, 100 colliders of which 20 overlap in pairs, and 5 timed sequences. One block is
/// the frame benchmark's scene; the scaling benchmark stacks 10 and 100 of them.
/// </summary>
static class SyntheticScene
{
    public const int Objects = 1000;

    public static void Build(Runtime runtime) => Build(runtime, Objects);

    public static void Build(Runtime runtime, int objects)
    {
        runtime.CreateObject("Main Camera").AddComponent<Camera>();
        var sprite = Sprite.Solid("bench", 0.5f, 0.5f);
        var roots = new List<GameObject>();
        for (var n = 0; n < objects - 1; n++)
        {
            // The role within the block; the block only moves the colliders apart from other blocks'.
            var (block, i) = Math.DivRem(n, Objects);
            // Ten objects to a root, so transforms have parents to walk.
            var parent = i % 10 == 0 ? null : roots[^1].Transform;
            var o = runtime.CreateObject($"o{n}", parent);
            if (parent is null) roots.Add(o);
            o.Transform.LocalPosition = new Vector3(i % 20 * 0.5f - 5, n / 20 * 0.35f - 9, 0);
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 7 });
            if (i < 200) o.AddComponent<Spinner>();
            if (i < 100)
                Tween.MoveBy(o, new TweenArgs { Amount = new Vector3(0.3f, 0, 0), Time = 0.7f, Loop = LoopMode.PingPong, Ease = Ease.InOutSine });
            if (i >= 300 && i < 400)
            {
                // Colliders 300..319 sit on top of each other in pairs; the other 80 are apart.
                var overlapping = i < 320;
                o.Transform.SetParent(null, keepWorldPosition: false);
                o.Transform.Position = overlapping
                    ? new Vector3((block * 10 + (i - 300) / 2) * 3f, 30, 0)
                    : new Vector3((block * 80 + i - 320) * 3f, 60, 0);
                o.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });
            }
            if (i >= 500 && i < 505) o.AddComponent<Pulse>();
        }
    }

    /// <summary>A behaviour with a frame step, as most of the game's are.</summary>
    sealed class Spinner : Behaviour
    {
        protected internal override void Update() => Transform.LocalEulerAngles = new Vector3(0, 0, Time.Time * 30f);
    }

    /// <summary>A sequence that waits and repeats forever.</summary>
    sealed class Pulse : Behaviour
    {
        // Waits hold no state, so one can be yielded again and again without allocating.
        static readonly Wait Beat = Wait.Seconds(0.25f);

        protected internal override void Start() => StartSequence(Loop());

        IEnumerator Loop()
        {
            while (true)
            {
                Transform.LocalScale = Vector3.One * 1.1f;
                yield return Beat;
                Transform.LocalScale = Vector3.One;
                yield return null;
            }
        }
    }
}
