namespace Lumetta.Game.cake;

/// <summary>The names and tags by which the kitchen's items and targets know each other.</summary>
public static class CakeNames
{
    // Items the player moves.
    public const string Egg = "egg";
    public const string MixerButton = "btnMixer";
    public const string Tray = "tray";
    public const string Oven = "oven";
    public const string Cone = "cone1";
    public const string Nozzle = "coneCollider1";
    public const string CakeLayer = "cakeLayer";
    public const string Blender = "blender";
    public const string Food = "food";
    public const string StoveButton = "stoveBtn";

    // Targets.
    public const string FinalCake = "finalCake";
    public const string Mouth = "dummyMouth";
    public const string Bowl = "bowl";

    /// <summary>Ingredients.</summary>
    public const string IngredientTag = "Respawn";

    /// <summary>An ingredient's silhouette, its drop target.</summary>
    public const string SilhouetteTag = "Finish";

    /// <summary>A cream spot on a cake layer.</summary>
    public const string CreamSpotTag = "mask";

    /// <summary>Decoration items dragged onto the cake.</summary>
    public const string DragDecorationTag = "circle0";

    /// <summary>Items that stay wherever they are let go.</summary>
    public const string StaysTag = "circle3";

    /// <summary>Items that settle back on their parent's origin once home.</summary>
    public const string DummyTag = "dummy";

    /// <summary>The pointing hand's gesture clip.</summary>
    public const string HandClip = "hadnIndication";
}
