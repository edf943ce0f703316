/*
 * Guards the tween system against allocating memory while it runs. Both tests first let tweens run
 * unmeasured, so one-time costs and pooled state are out of the way, and then require zero from
 * Allocations.Least around bare Step calls. The first keeps 100 looping tweens alive, the second
 * starts and finishes a tween inside the measured block.
 */
using System.Numerics;
using Lumetta.Engine.Hosting;
using Lumetta.Engine.Rendering;
using Lumetta.Engine.Tweening;

namespace Lumetta.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void A_hundred_running_tweens_step_without_allocating()
    {
        using var host = new HeadlessHost();
        var objects = new List<GameObject>();
        host.Build(rt =>
        {
            for (var i = 0; i < 100; i++)
            {
                var o = rt.CreateObject($"o{i}");
                o.AddComponent<SpriteRenderer>();
                objects.Add(o);
            }
        });
        var sum = 0f;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            // Lengths run from 0.3 s to 1.29 s, so passes end in different frames. Even indexes
            // loop and odd ones swing back, which gives cases 0, 2 and 4 Loop and cases 1, 3 and 5
            // PingPong.
            var loop = new TweenArgs { Time = 0.3f + i * 0.01f, Loop = i % 2 == 0 ? LoopMode.Loop : LoopMode.PingPong };
            switch (i % 6)
            {
                case 0: Tween.MoveTo(o, loop with { Position = Vector3.One, IsLocal = true }); break;
                case 1: Tween.ScaleTo(o, loop with { Scale = Vector3.One * 2 }); break;
                case 2: Tween.RotateTo(o, loop with { Rotation = new Vector3(0, 0, 90) }); break;
                case 3: Tween.FadeTo(o, loop with { Alpha = 0 }); break;
                case 4: Tween.PunchScale(o, loop with { Amount = Vector3.One }); break;
                // The closure is created here, outside the measured block; calling it later costs
                // nothing.
                case 5: Tween.ValueTo(o, loop with { From = 0, To = 1, Updated = v => sum += v }); break;
            }
        }
        // Warm up through several passes so every path has run once.
        host.Advance(2f);

        Assert.Equal(0, Allocations.Least(() =>
        {
            // Steps the tween system alone, so what the rest of a frame allocates is not counted.
            for (var frame = 0; frame < 120; frame++) host.Runtime.Tweens.Step();
        }));
        // Looping tweens do not finish, so all 100 must still be there; a system that had dropped
        // them would pass the check above for free.
        Assert.Equal(100, host.Runtime.Tweens.Count);
        Assert.True(sum > 0f);
    }

    [Fact]
    public void Tweens_that_come_and_go_reuse_their_pooled_state()
    {
        using var host = new HeadlessHost();
        GameObject? o = null;
        host.Build(rt => o = rt.CreateObject("o"));
        // Each round's 0.05 s tween ends within the 0.1 s advance, so its state can go back to the
        // pool before the next round.
        for (var round = 0; round < 3; round++)
        {
            Tween.MoveTo(o!, new Vector3(round, 0, 0), 0.05f);
            host.Advance(0.1f);
        }
        var system = host.Runtime.Tweens;
        Assert.Equal(0, Allocations.Least(() =>
        {
            // The arguments are built inside the measured block too, so they must not cost a heap
            // object either.
            system.Start(TweenKind.MoveTo, o!, new TweenArgs { Position = Vector3.One, Time = 0.05f });
            // Six steps of 1/60 s cover 0.1 s, twice the tween's length, so its end is measured as
            // well.
            for (var frame = 0; frame < 6; frame++) system.Step();
        }));
        Assert.Equal(0, system.Count);
    }
}
