using Lumetta.Engine;

namespace Lumetta.Game.salon;

public partial class level3
{
    /// <summary>
    /// A point of the girl's head that every scene's figure has at the same spot of her face: what is
    /// kept of her hair decorations is kept in its frame, so they sit on her hair, at her head's size,
    /// however large or wherever a scene shows her.
    /// </summary>
    public GameObject headAnchor = null!;

    /// <summary>How large a hair decoration is on her, in her own frame, in every styling scene.</summary>
    public const float HairDecorationScale = 0.8f;
}
