using System.Globalization;
using Lumetta.Engine;
using Lumetta.Game.shell;

namespace Lumetta.Content.Journey;

/// <summary>What a journey has done so far, as its summary tells it.</summary>
sealed class JourneyLedger
{
    int _balance;
    bool _started;

    /// <summary>The level scenes played, in order.</summary>
    public List<string> Levels { get; } = [];

    public int Earned { get; private set; }
    public int Spent { get; private set; }
    public int Photos { get; set; }

    /// <summary>Photos the gallery would not keep (a full or read-only pictures folder).</summary>
    public int PhotosRefused { get; set; }
    public int Breaks { get; set; }
    public int AdsClosed { get; set; }
    public int Passes { get; set; }

    /// <summary>Every scene the journey has been in.</summary>
    public HashSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>The cost of each frame played (update and draw, milliseconds), by scene.</summary>
    readonly Dictionary<string, List<double>> _frames = new(StringComparer.Ordinal);

    public void CountFrame(string scene, FrameTimings timings)
    {
        if (!_frames.TryGetValue(scene, out var frames)) _frames[scene] = frames = [];
        frames.Add((timings.Update + timings.Draw).TotalMilliseconds);
    }

    /// <summary>One line a scene: its frames' median and 99th-percentile cost, in the order the scenes came.</summary>
    public IEnumerable<string> FrameLines() => _frames.Select(f =>
    {
        var sorted = f.Value.Order().ToArray();
        double At(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Floor(p * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture, $"Journey frames in {f.Key}: {sorted.Length}, median {At(0.5):0.00} ms, p99 {At(0.99):0.00} ms");
    });

    /// <summary>The process's resident memory now and at the most, and what the art held ready weighs, as the end of a pass reports them.</summary>
    public static string Memory(int pass, Runtime runtime) =>
        $"Journey pass {pass} done: {MemoryUse.Describe(runtime.Rendering.Preloader)}";

    /// <summary>Counts a change of the wallet since the last look as earned or spent.</summary>
    public void WatchWallet(Runtime runtime)
    {
        var balance = WalletRules.Balance(runtime.Prefs);
        if (!_started)
        {
            _started = true;
            _balance = balance;
            return;
        }
        if (balance > _balance) Earned += balance - _balance;
        else Spent += _balance - balance;
        _balance = balance;
    }

    public string Summary(Runtime runtime, TimeSpan wall)
    {
        var n = CultureInfo.InvariantCulture;
        return string.Create(n,
            $"Journey done: {Passes} pass{(Passes == 1 ? "" : "es")}, {Levels.Count} levels played ({string.Join(", ", Levels)}), "
            + $"{Earned} coins earned, {Spent} spent, {WalletRules.Balance(runtime.Prefs)} in the wallet, {Photos} photos saved, {PhotosRefused} refused, "
            + $"{Breaks} breaks taken, {AdsClosed} ads closed, {runtime.Time.PreciseTime:0} s of game time, {wall.TotalSeconds:0.0} s of wall time");
    }
}
