using System.Numerics;
using Lumetta.Engine;
using Lumetta.Engine.Effects;
using Lumetta.Engine.Physics;
using Lumetta.Engine.Rendering;
using Lumetta.Game.salon;
using Lumetta.Game.shell;
using Lumetta.Game.shell.ambient;

namespace Lumetta.Game.Tests.salon;

/// <summary>
/// A small salon: the controller with its slider, sounds and girl animator, a head collider, a foam
/// layer of a chosen size and the spa tools of the short spa in their slots (0 shampoo, 1 shower,
/// 2 towel, 6 dryer; 3 to 5 and 7 to 9 spare), all parked out of view.
/// </summary>
sealed class SalonFixture : SalonFixtureBase
{
    static readonly string[] ToolNames = ["tool_shampoo", "tool_shower", "tool_towel", "spare3", "spare4", "spare5", "tool_dryer", "spare7", "spare8", "spare9"];

    public SalonFixture(string scene = "backSpa", int foamPieces = 18) =>
        Start(scene, Vector3.Zero, (rt, c) =>
        {
            Build(rt, c, foamPieces);
            OwnStages(c, scene);
        });

    /// <summary>The makeup and the dress-up are played through stages of their own, as their builders give them.</summary>
    static void OwnStages(level3 c, string scene)
    {
        SceneStage? stage = scene switch
        {
            SceneNames.Level3 => c.GameObject.AddComponent<MakeupStage>(),
            SceneNames.Level4 => c.GameObject.AddComponent<DressUpStage>(),
            _ => null,
        };
        if (stage is null) return;
        stage.salon = c;
        c.sceneStage = stage;
    }

    public GameObject Head { get; private set; } = null!;
    public GameObject Foam { get; private set; } = null!;
    public GameObject[] Pieces => Foam.Transform.GetChild(0).Children.Select(c => c.GameObject).ToArray();

    void Build(Runtime rt, level3 c, int foamPieces)
    {
        // The short spa's hair spa, whatever the scene is called.
        c.spaStage = new SpaStage();
        WireHairSpa(rt, c);

        Head = rt.CreateObject("headCollider");
        Head.AddComponent<BoxCollider2D>().Size = new Vector2(3f, 3f);
        Head.Transform.Position = new Vector3(0f, 5f, 0f);
        c.headCollider = Head;

        Foam = rt.CreateObject("foam");
        var container = rt.CreateObject("foamPieces", Foam.Transform);
        for (var i = 0; i < foamPieces; i++)
        {
            var piece = rt.CreateObject("piece" + i, container.Transform);
            piece.Tag = "mask";
            piece.Transform.Position = new Vector3(-5f + i * 0.6f, -6f, 0f);
            piece.AddComponent<SpriteRenderer>().Sprite = Engine.Rendering.Sprite.Solid("p", 0.2f, 0.2f);
            piece.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
            var grow = piece.AddComponent<ScaleHelper2>();
            grow.Enabled = false;
            grow.FinalScale = Vector3.One;
        }
        c.foam = Foam;
        Foam.SetActive(false);

        BuildTray(rt, c, ToolNames, ToolNames.Select(n => n.Replace("tool_", "") + "Btn").ToArray(), glowShown: true);
        c.scllVal = [1f];
    }

    /// <summary>Puts a slot's tool in play the way its tray button does.</summary>
    public void PressTray(int slot)
    {
        Controller.toolSelect = slot;
        Runtime.Ui.Selected = Controller.spaBtns[Math.Min(slot, Controller.spaBtns.Length - 1)];
        Controller.spaBtnPress();
    }
}
