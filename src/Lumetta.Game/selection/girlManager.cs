using Lumetta.Engine;
using Lumetta.Engine.Rendering;
using Lumetta.Game.shell;

namespace Lumetta.Game.selection;

/// <summary>
/// Sits on a level scene's girl figure and dresses it as the girl chosen on the selection screen:
/// each part takes the sprite of that girl's number from its array. The dress-up stage reaches the
/// figure's <see cref="dress"/> through <see cref="Instance"/>.
/// </summary>
public sealed class girlManager : Behaviour
{
    public static girlManager? Instance
    {
        get => Runtime.Current.Singletons.Get<girlManager>();
        set => Runtime.Current.Singletons.Set(value);
    }

    public GameObject? hair;
    public GameObject? face;
    public GameObject? body;
    public GameObject? armR;
    public GameObject? armL;
    public GameObject? dress;

    /// <summary>The hair behind the head; our figures draw hair in two layers, front and back.</summary>
    public GameObject? hairBack;

    public Sprite[] hairSprites = [];
    public Sprite[] faceSprites = [];
    public Sprite[] bodySprites = [];
    public Sprite[] armRSprites = [];
    public Sprite[] armLSprites = [];
    public Sprite[] dressSprites = [];
    public Sprite[] hairBackSprites = [];

    protected override void Start()
    {
        Instance = this;
        chnageGirl();
    }

    /// <summary>Gives every part the sprite of the chosen girl (girl 0 when nothing, or no such girl, was chosen).</summary>
    public void chnageGirl()
    {
        var girl = PrefIndex.Girl(Prefs, hairSprites.Length, Log);
        Apply(hair, hairSprites, girl);
        Apply(face, faceSprites, girl);
        Apply(body, bodySprites, girl);
        Apply(armR, armRSprites, girl);
        Apply(armL, armLSprites, girl);
        Apply(dress, dressSprites, girl);
        if (hairBack is not null) Apply(hairBack, hairBackSprites, girl);
    }

    static void Apply(GameObject? part, Sprite[] sprites, int girl) =>
        part!.GetComponent<SpriteRenderer>()!.Sprite = sprites[girl];
}
