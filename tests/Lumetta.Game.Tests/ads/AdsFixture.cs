using Lumetta.Engine;
using Lumetta.Engine.Hosting;
using Lumetta.Game.ads;
using Lumetta.Game.platform.ads;

namespace Lumetta.Game.Tests.ads;

/// <summary>
/// A scene holding just the ads controller on a simulated network whose clock the test moves: network
/// answers run on worker threads when the clock passes them, and reach the controller at the next frame.
/// </summary>
sealed class AdsFixture : IDisposable
{
    public AdsFixture(SimulatedAdNetworkOptions? options = null, IAdScheduler? scheduler = null)
    {
        Host = new HeadlessHost();
        Scheduler = scheduler ?? Stepped;
        Network = new SimulatedAdNetwork(Host.Runtime, options ?? new SimulatedAdNetworkOptions(), Scheduler);
        Host.Build(rt => Controller = AddController(rt, Network));
    }

    public HeadlessHost Host { get; }
    public SteppedAdScheduler Stepped { get; } = new();
    public IAdScheduler Scheduler { get; }
    public SimulatedAdNetwork Network { get; }
    public AdsController Controller { get; private set; } = null!;
    public Runtime Runtime => Host.Runtime;
    public IReadOnlyList<string> Log => Host.LogLines;

    public static AdsController AddController(Runtime rt, IAdNetwork network)
    {
        var ads = rt.CreateObject("AdsController").AddComponent<AdsController>();
        ads.network = network;
        return ads;
    }

    /// <summary>Moves the network's clock on, then runs a frame so handed-over work runs on the game thread.</summary>
    public void Pass(double seconds)
    {
        Stepped.Advance(TimeSpan.FromSeconds(seconds));
        Host.Frame();
    }

    /// <summary>Starts the controller and lets initialization and the first banner and interstitial loads finish.</summary>
    public AdsFixture Started()
    {
        Host.Frame();
        Pass(1);
        Pass(1);
        return this;
    }

    public int Count(string line) => Log.Count(l => l == line);

    public void Dispose() => Host.Dispose();
}
