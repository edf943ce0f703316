using Lumetta.Game.shell;

namespace Lumetta.Game.cake;

/// <summary>
/// How much of the cake road a scene that holds the cake controller runs: only the kitchen runs the whole cake road;
/// elsewhere each pour brings the next ingredient. The only place that tells these scenes apart by name.
/// </summary>
/// <param name="WholeRoad">the pours lead on to the blender, the small bowls and the oven</param>
/// <param name="MixerGoesOn">once the mixer has left, the small bowl and the next ingredient come</param>
/// <param name="LongSeventhPour">the seventh ingredient takes 4 s longer to pour</param>
public sealed record CakeRoad(bool WholeRoad = false, bool MixerGoesOn = false, bool LongSeventhPour = false)
{
    /// <summary>A scene outside the table: each pour brings the next ingredient, and the mixer's leaving ends its sequence.</summary>
    public static readonly CakeRoad Other = new();

    static readonly IReadOnlyDictionary<string, CakeRoad> ByName = new Dictionary<string, CakeRoad>
    {
        [SceneNames.Level4Cake] = new(WholeRoad: true),
        [SceneNames.Level1] = new(MixerGoesOn: true),
        [SceneNames.Level2] = new(MixerGoesOn: true, LongSeventhPour: true),
        [SceneNames.Level3] = new(MixerGoesOn: true),
    };

    /// <summary>The row of the scene of that name, or <see cref="Other"/>.</summary>
    public static CakeRoad Named(string sceneName) => ByName.GetValueOrDefault(sceneName, Other);
}
