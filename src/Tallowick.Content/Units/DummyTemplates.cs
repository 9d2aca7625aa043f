using System.Numerics;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Units;

/// <summary>Registers the training dummy under the unit pool's folder and its red name label.</summary>
public sealed class DummyTemplates : IContentModule
{
    public const string DummyPath = ObjectPoolManager.PathGameUnit + BOT_Script.TemplateName;

    // The dummy's capsule matches a hero's, so shots and the camera treat it alike.
    const float CapsuleRadius = 0.42f;
    const float CapsuleHeight = 2f;
    static readonly Vector3 CapsuleCentre = new(0, 1f, 0);

    /// <summary>The arrow hovers this high over the dummy's feet, metres.</summary>
    const float ArrowHeight = 2.2f;

    const float ShadowRadius = 0.5f;

    /// <summary>Layer number of the character capsules when nothing has named it yet; the heroes use the same.</summary>
    const int CharControllerLayerNumber = 20;

    const float LabelWidth = 240;
    const float LabelHeight = 36;

    public static void Register()
    {
        TemplateCatalog.Register(DummyPath, Build);
        TemplateCatalog.Register(BOT_Script.LabelTemplatePath, BuildLabel);
    }

    public static Entity Build()
    {
        var root = new Entity(BOT_Script.TemplateName) { Tag = DefineKey.TagBot, Layer = CharControllerLayer() };
        var controller = new CharacterController { Radius = CapsuleRadius, Height = CapsuleHeight };
        root.Add(controller);
        controller.Center = CapsuleCentre;
        root.Add(new AudioSource { Spatial = true });
        root.Add(new BlobShadow { Radius = ShadowRadius });

        var body = DummyModel.Definition.Spawn("Model");
        body.Transform.SetParent(root.Transform, false);
        var arrow = DummyModel.ArrowDefinition.Spawn("Arrow_3D");
        arrow.Transform.SetParent(root.Transform, false);
        arrow.Transform.LocalPosition = new Vector3(0, ArrowHeight, 0);
        arrow.Add(new HoverBob());
        var headShot = new Entity("HeadShot_Target");
        headShot.Transform.SetParent(body.Transform.Find(DummyModel.HeadPath)!, false);
        headShot.Transform.LocalPosition = new Vector3(0, 0.24f, 0);

        var centre = new Entity("HitLocation");
        centre.Transform.SetParent(body.Transform.Find(DummyModel.BodyPath)!, false);
        centre.Transform.LocalPosition = new Vector3(0, 0.6f, 0);

        var reaction = root.Add(new DummyHitReaction { Pivot = body.Transform.Find(DummyModel.BodyPath)! });
        root.Add(
            new BOT_Script
            {
                BotMeshOJ = body,
                ARROW_3D_OJ = arrow,
                HeadShot_Target_OJ = headShot.Transform,
                HitReaction = reaction,
                HitLocationTr = centre.Transform,
            }
        );
        return root;
    }

    static int CharControllerLayer()
    {
        var layer = PhysicsLayers.NameToLayer(DefineKey.LayerChar);
        if (layer >= 0)
            return layer;
        PhysicsLayers.Name(CharControllerLayerNumber, DefineKey.LayerChar);
        return CharControllerLayerNumber;
    }

    /// <summary>The name over a dummy: heavy red type with an ink outline, centred on its point.</summary>
    public static Entity BuildLabel()
    {
        var label = Labels
            .Text("", TypeSize.Body, BOT_Script.LabelColor, Alignment.MiddleCenter)
            .Outlined()
            .Sized(LabelWidth, LabelHeight);
        label.Entity.Name = "Head_Info_Text";
        return label.Entity;
    }
}
