using System.Collections;
using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Sequences;
using Lumetta.Engine.Tweening;

namespace Lumetta.Bench;

/// <summary>
/// A busy scene of the size a salon level reaches: 1,000 objects, 200 behaviours, 100 running
/// tweens, 100 colliders of which 20 overlap in pairs, and 5 timed sequences.
/// </summary>
static class SyntheticScene
{
    public const int Objects = 1000;

    public static void Build(Runtime runtime)
    {
        runtime.CreateObject("Main Camera").AddComponent<Camera>();
        var sprite = Sprite.Solid("bench", 0.5f, 0.5f);
        var roots = new List<GameObject>();
        for (var i = 0; i < Objects - 1; i++)
        {
            // Ten objects to a root, so transforms have parents to walk.
            var parent = i % 10 == 0 ? null : roots[^1].Transform;
            var o = runtime.CreateObject($"o{i}", parent);
            if (parent is null) roots.Add(o);
            o.Transform.LocalPosition = new Vector3(i % 20 * 0.5f - 5, i / 20 * 0.35f - 9, 0);
            o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = i % 7 });
            if (i < 200) o.AddComponent<Spinner>();
            if (i < 100)
                Tween.MoveBy(o, new TweenArgs { Amount = new Vector3(0.3f, 0, 0), Time = 0.7f, Loop = LoopMode.PingPong, Ease = Ease.InOutSine });
            if (i >= 300 && i < 400)
            {
                // Colliders 300..319 sit on top of each other in pairs; the other 80 are apart.
                var overlapping = i < 320;
                o.Transform.SetParent(null, keepWorldPosition: false);
                o.Transform.Position = overlapping ? new Vector3((i - 300) / 2 * 3f, 30, 0) : new Vector3((i - 320) * 3f, 60, 0);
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
