/*
 * Stages the battle HUD over a small modelled yard for gallery pages, and holds the scene helpers
 * that the match pages use as well. A page fills the texts, calls Arena for the yard, the heroes
 * and the camera, then builds a HUD and parents it to the canvas. TeamMatch or Training writes the
 * base state of the HUD, and a page's own changes come after that because they override it. Head
 * panels and damage numbers are projected with the camera that Arena returns, so they line up with
 * the heroes in Cast.
 */
using System.Numerics;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Battle.Hud.HeadInfo;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Texts;
using Tallowick.Content.Frame;
using Tallowick.Content.Gallery;
using Tallowick.Content.Heroes;
using Tallowick.Content.Theme;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Hud;

/// <summary>
/// Gallery pages of the battle HUD: a team match seen over the hero's shoulder with heroes, head panels and
/// damage numbers, the respawn panel over the same arena, and the training end.
/// </summary>
public static partial class HudGallery
{
    /// <summary>
    /// Also the point from which HeadPanels measures distance for scaling, so moving the camera
    /// resizes the panels to suit.
    /// </summary>
    static readonly Vector3 CameraAt = new(0.9f, 2.3f, -5.2f);
    static readonly Vector3 LookAt = new(0.4f, 1.3f, 4f);
    const float FieldOfView = 50f;

    /// <summary>Head height over a hero's feet where its panel stands, in metres.</summary>
    const float HeadPoint = 1.95f;

    static readonly Color Grass = Color.Hex("#7fd37a");
    static readonly Color GrassDark = Color.Hex("#5fb35e");
    static readonly Color Crate = Color.Hex("#e0a05a");
    static readonly Color CrateDark = Color.Hex("#a86a34");
    static readonly Color Wall = Color.Hex("#8fa3d6");

    /// <summary>Who stands in the arena: hero, place, facing, side, name and hit points.</summary>
    static readonly (int Hero, Vector3 At, float Yaw, bool Enemy, string Name, float Hp)[] Cast =
    [
        (10001, new(0.2f, 0, 0.4f), 10, false, "Ember", 820),
        (10004, new(-2.6f, 0, 7.5f), 160, true, "Moss", 430),
        (10006, new(3.2f, 0, 10.5f), 200, true, "Fern", 1200),
    ];

    /// <summary>
    /// Covers four pages only; those of the star-grab match and the results are added by
    /// RegisterMatchPages, which needs a call of its own.
    /// </summary>
    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("hud", Battle));
        GalleryPages.Register(new GalleryPage("hud-scope", Scope));
        GalleryPages.Register(new GalleryPage("hud-respawn", Respawn));
        GalleryPages.Register(new GalleryPage("hud-training-end", TrainingEnd));
    }

    /// <summary>The English texts, as the client holds them once logged in.</summary>
    public static void FillTexts()
    {
        // Fills only an empty dictionary, so texts already loaded stay as they are and later pages
        // pay for no more than the count.
        if (TextDataManager.Dic_TranslateText.Count == 0)
            foreach (var (key, text) in TextResources.Entries("en", false))
                TextDataManager.Dic_TranslateText[key] = text;
    }

    static void Battle(Transform canvas)
    {
        FillTexts();
        var camera = Arena();
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        // Both calls need the arena's camera to turn world points into screen points.
        HeadPanels(camera, hud);
        DamageNumbers(camera, hud);
        TeamMatch(hud);
    }

    /// <summary>Fully zoomed in through a scope, the sway resting on its first point.</summary>
    static void Scope(Transform canvas)
    {
        FillTexts();
        // Through the scope the player's own hero is not drawn.
        var camera = Arena(ownHero: false);
        // Narrowed from 50 to 22 after Arena has set the camera up, which magnifies the view about
        // 2.4 times (tan 25° / tan 11°).
        camera.FieldOfView = 22;
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        TeamMatch(hud);
        hud.Kill_Message_OJ.SetActive(false);
        hud.Zoom_UI_Init();
        hud.Zoom_Ani_Init(ZOOM_ANI_STATE.ZOOM_END);
        var rest = hud.dotSightEndPos[0];
        // Puts the aim straight on the first sway point, so the page does not depend on how far an
        // animation has run.
        hud.Dotsight_Aim_Image.AnchoredPosition = new Vector2(rest.X, rest.Y);
    }

    static void Respawn(Transform canvas)
    {
        FillTexts();
        Arena();
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        TeamMatch(hud);
        hud.Kill_Message_OJ.SetActive(false);
        // Comes after TeamMatch, which would otherwise switch parts of the HUD back on.
        hud.Set_GamePlayUIWhenRespawn(true);
        var panel = RespawnTemplate.Build();
        panel.Transform.SetParent(hud.RespawnUIGroupTr, false);
        panel.Entity.SetActive(true);
        // The countdown, its ring and the gem counts are separate sample values; nothing here
        // derives one from another.
        panel.Respawn_Time_Text.Text = "6";
        panel.Image_RespawnFill.FillAmount = 0.4f;
        panel.InstantRevivalOJ.SetActive(true);
        panel.Text_RevivalNeedNum.Text = "10";
        panel.Text_NowGemNum.Text = "380";
    }

    static void TrainingEnd(Transform canvas)
    {
        FillTexts();
        Arena();
        var hud = HudScreen.Build();
        hud.Transform.SetParent(canvas, false);
        Training(hud);
        var panel = TrainingEndTemplate.Build();
        panel.Transform.SetParent(canvas, false);
        panel.Panel_Play_Init(14);
        panel.Panel_GameOver_Button_View();
    }

    /// <summary>A grassy yard walled in blue with crates for cover, seen from behind the player's hero.</summary>
    static Camera Arena(bool ownHero = true)
    {
        var camera = ModelStage.Camera(CameraAt, LookAt, FieldOfView);
        var builder = new ModelBuilder("Yard").Joint("Ground", null, Vector3.Zero);
        var shapes = builder.Shapes("Ground");
        // The slab is 0.5 thick and centred at -0.25, so its top is at height 0, where the cast
        // stands.
        shapes.RoundedBox(new Vector3(0, -0.25f, 10), new Vector3(26, 0.5f, 34), 0.2f, Grass);
        // Seven darker stripes, centred from -10.8 to 10.8 and 1.6 wide, with 2 of plain grass
        // between them. Their tops reach 0.015, just above the ground, so the two surfaces do not
        // coincide and flicker.
        for (var i = -3; i <= 3; i++)
            shapes.RoundedBox(new Vector3(i * 3.6f, 0.005f, 12), new Vector3(1.6f, 0.02f, 30), 0.01f, GrassDark);
        shapes.RoundedBox(new Vector3(0, 1.4f, 24), new Vector3(26, 2.8f, 1), 0.3f, Wall);
        shapes.RoundedBox(new Vector3(-12.5f, 1.4f, 10), new Vector3(1, 2.8f, 30), 0.3f, Wall);
        shapes.RoundedBox(new Vector3(12.5f, 1.4f, 10), new Vector3(1, 2.8f, 30), 0.3f, Wall);
        foreach (
            var (at, size) in new[]
            {
                (new Vector3(-4.6f, 0.6f, 5f), 1.2f),
                (new Vector3(5.2f, 0.7f, 7f), 1.4f),
                (new Vector3(-0.6f, 0.5f, 13f), 1f),
            }
        )
        {
            // A crate's centre height is half its size, such as 0.6 for 1.2, so it rests on the
            // ground. Change both numbers together.
            shapes.RoundedBox(at, new Vector3(size, size, size), 0.12f, Crate);
            // The strip goes on the side facing the camera. It is 0.02 deep and centred 0.01 in
            // front, so its back meets the crate's face.
            shapes.RoundedBox(
                at + new Vector3(0, 0, -size / 2 - 0.01f),
                new Vector3(size * 0.7f, size * 0.12f, 0.02f),
                0.02f,
                CrateDark
            );
        }
        builder.OutlineThickness = 0.01f;
        builder.Build().Spawn("Yard");
        // Without the own hero only the enemies are placed, as the scope and result pages ask.
        foreach (var c in Cast)
            if (ownHero || c.Enemy)
                ModelStage.Place(Armed(c.Hero), c.At, c.Yaw);
        return camera;
    }

    static Entity Armed(int unitIdx)
    {
        var look = HeroLooks.Find(unitIdx)!;
        // The remainder picks a weapon that is within the table for any positive id, but which one
        // depends on the table's length, so adding a weapon can re-arm the cast. The hero is then
        // built for that weapon's family. An id without a look or a model fails here, since
        // neither is checked for null.
        var weapon = WeaponLooks.All[unitIdx % WeaponLooks.All.Length];
        var hero = HeroModels.Build(look.UnitIdx, (int)weapon.Family)!;
        // Keeping local values makes the weapon follow the mount's position and rotation.
        WeaponTemplates.Build(weapon).Transform.SetParent(hero.GetComponent<HeroRig>()!.WeaponMount, false);
        return hero;
    }

    /// <summary>The player's own bar and the enemies' panels, as the HUD places them by the camera.</summary>
    static void HeadPanels(Camera camera, GamePlayUI hud)
    {
        foreach (var c in Cast)
        {
            var side = c.Enemy ? DefineKey.Red : DefineKey.DarkBlue;
            var panel = HeadInfoTemplate.Build();
            panel.Transform.SetParent(hud.HeadInfoGroupTr, false);
            panel.Text_Name.Text = c.Name;
            panel.Text_Name.Color = side;
            // The name shows for enemies only; the own hero keeps just the bar and its number.
            panel.Activate_HeadInfoUIs(HeadObjectUIType.Name, c.Enemy);
            panel.Text_Hp.Text = c.Hp.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The sample treats 1500 as a full bar for all heroes: 820 fills about 0.55, 430 about
            // 0.29 and 1200 exactly 0.8.
            panel.Image_HpFill.FillAmount = c.Hp / 1500f;
            panel.Image_HpFill.Color = side;
            panel.Activate_HeadInfoUIs(HeadObjectUIType.Star, false);
            panel.Activate_HeadInfoUIs(HeadObjectUIType.SpecialStar, false);
            panel.Activate_HeadInfoUIs(HeadObjectUIType.King, false);
            panel.Activate_HeadInfoUIs(HeadObjectUIType.AtkLv, false);
            panel.Activate_HeadInfoUIs(HeadObjectUIType.Shield, false);
            panel.Activate_HeadInfoUIs(HeadObjectUIType.Rank, false);
            panel.GuageStorageProgressOJ.SetActive(false);
            var point = HudPlacement.ScreenPoint(camera, c.At + Vector3.UnitY * HeadPoint);
            HudPlacement.PlaceAt(panel.HeadMainTr, point);
            // Distance is taken to the hero's feet: about 6.1 for Ember, 13.4 for Moss and 16 for
            // Fern. The scale applies to width and height only.
            var scale = GameUI_HeadInfo.ScaleAt(Vector3.Distance(CameraAt, c.At));
            panel.HeadMainTr.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>A critical hit and a plain one popping off the nearer enemy.</summary>
    static void DamageNumbers(Camera camera, GamePlayUI hud)
    {
        // Index 1 is Moss, nearer than Fern, so reordering Cast moves the hits to someone else.
        // The point is 1.3 up, below the head panel's 1.95.
        var target = Cast[1].At + Vector3.UnitY * 1.3f;
        (string Text, Client.Battle.Hero.Data.ATK_DAMAGE_KIND Kind, Vector2 Offset)[] hits =
        [
            ("124", Client.Battle.Hero.Data.ATK_DAMAGE_KIND.Critical, new(-70, 40)),
            ("37", Client.Battle.Hero.Data.ATK_DAMAGE_KIND.Normal, new(60, 10)),
        ];
        foreach (var hit in hits)
        {
            var number = DamageNumberTemplate.Build();
            number.Transform.SetParent(hud.DamageUIGroupTr, false);
            var look = Client.Battle.Hud.Damage.GameUI_DamageNum.LookOf(hit.Kind);
            number.Damage_Num.Text = hit.Text;
            number.Damage_Num.Color = look.Color;
            number.Damage_Num.FontSize = look.Size;
            // Both hits share one world point; the pixel offsets keep the two numbers apart.
            HudPlacement.PlaceAt((RectTransform)number.Transform, HudPlacement.ScreenPoint(camera, target), hit.Offset);
        }
    }

    /// <summary>Mid-match in a team game: scores, clock, a kill in the feed, skills cooling, a target under the aim.</summary>
    static void TeamMatch(GamePlayUI hud)
    {
        // Sets these parts explicitly, on or off, so the result does not rest on the template's
        // defaults. Pages of other modes call this first and then change what differs.
        hud.Exit_Button_OJ.SetActive(false);
        hud.Progress_Button_OJ.SetActive(true);
        hud.HeroLeft_OJ.SetActive(false);
        hud.StarCountOJ.SetActive(false);
        hud.BossUserRanksOJ.SetActive(false);
        hud.Text_CustomTeamName.Entity.SetActive(false);
        hud.Text_BlueGamePoint.Text = "7";
        hud.Text_RedGamePoint.Text = "5";
        hud.Blue_DeathCount_Text.Text = "20";
        hud.Red_DeathCount_Text.Text = "20";
        hud.Time_Text.Text = GamePlayUI.ClockText(TimeSpan.FromSeconds(192));
        Loadout(hud);
        hud.Aim_Color_Change(AIM_COLOR_STATE.RED);
        hud.Kill_Message_OJ.SetActive(true);
        SetSprite(hud.Image_KillUserHeroIcon, "battlethumbnail_10001");
        SetSprite(hud.Image_DeathUserHeroIcon, "battlethumbnail_10005");
        hud.Kill_NickName_Text.Text = "Ember";
        hud.Death_NickName_Text.Text = "Pip";
        // Shows one backing and hides the others. The enum value serves as the index, so the list
        // has to keep the enum's order.
        for (var i = 0; i < hud.Lst_KillMessageBaseImageOJ.Count; i++)
            hud.Lst_KillMessageBaseImageOJ[i].SetActive(i == (int)KillMessageBaseKind.BlueToRed);
    }

    /// <summary>Training: the clock alone, the exit at hand, and the same loadout.</summary>
    static void Training(GamePlayUI hud)
    {
        hud.Kill_Num_BG_OJ.SetActive(false);
        hud.Progress_Button_OJ.SetActive(false);
        hud.HeroLeft_OJ.SetActive(false);
        hud.StarCountOJ.SetActive(false);
        hud.BossUserRanksOJ.SetActive(false);
        hud.Text_CustomTeamName.Entity.SetActive(false);
        // Zero, as this page shows training at its end.
        hud.Time_Text.Text = GamePlayUI.ClockText(TimeSpan.FromSeconds(0));
        Loadout(hud);
    }

    static void Loadout(GamePlayUI hud)
    {
        int[] skills = [30102, 30110, 30204];
        // Skill ids go to buttons by position, so the HUD needs at least three of them. The
        // sprite's name is the shared prefix followed by the id.
        for (var slot = 0; slot < skills.Length; slot++)
            SetSprite(hud.Lst_ImageBackSkillButton[slot], DefineKey.Battleskill + skills[slot]);
        // The partial gauge and the greyed icon together make the second skill look as if it is
        // cooling down.
        hud.Set_SkillButtonGauge(SKILL_SLOT_KIND.SKILL_2, 0.35f, DefineKey.Red);
        hud.Change_SkillIconColor(SKILL_SLOT_KIND.SKILL_2, Palette.Disabled);
        hud.Gun_Bullet_Update(24, 90);
        // Set by hand; the fill is not worked out from the bullet counts above.
        hud.Main_Gun_BG_Image.FillAmount = 0.8f;
        hud.Text_CameraViewIndex.Text = "1";
    }

    static void SetSprite(Image image, string name) => image.Sprite = Skin.Get(name);
}
