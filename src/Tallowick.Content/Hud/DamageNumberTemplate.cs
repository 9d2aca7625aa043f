/*
 * Builds the on-screen number for a hit as a centre-pivoted label and gives the catalogue a
 * factory for it, so registering builds nothing by itself.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud.Damage;
using Tallowick.Client.Core.Pools;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using static Tallowick.Content.Frame.FrameArt;

namespace Tallowick.Content.Hud;

/// <summary>A hit's number: heavy digits with a thick ink outline, placed by screen pixel over the unit hit.</summary>
public static class DamageNumberTemplate
{
    static readonly Vector2 Size = new(220, 84);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameUI + GameUI_DamageNum.PoolName, () => Build().Entity);

    public static GameUI_DamageNum Build()
    {
        var root = Node(GameUI_DamageNum.PoolName, null);
        // The root stays inactive until Damage_Num is assigned, so the component is not first
        // active with a null label.
        root.SetActive(false);
        var r = Rect(root);
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.Zero;
        r.Pivot = new Vector2(0.5f, 0.5f);
        r.SizeDelta = Size;
        var number = root.AddComponent<GameUI_DamageNum>();
        number.Damage_Num = Labels.Text("0", 40, Palette.Text, Alignment.MiddleCenter).Outlined(4);
        number.Damage_Num.In(root.Transform).Fill();
        // Fitting is off so that the font size a caller sets for the kind of hit is the size
        // drawn.
        number.Damage_Num.BestFit = false;
        number.Damage_Num.Entity.Name = "Number";
        root.SetActive(true);
        return number;
    }
}
