using System.Numerics;
using System.Text.Json;
using Tallowick.Content.Gallery;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes;

/// <summary>
/// Gallery pages for the heroes: the whole cast in a row like a character select, and one page a hero
/// with a front and a three-quarter view holding its signature weapon.
/// </summary>
public sealed class HeroGallery : IContentModule
{
    const float RowFieldOfView = 30f;
    static readonly Vector3 RowCamera = new(0, 1.6f, -12.5f);
    static readonly Vector3 RowFocus = new(0, 0.7f, 0);
    const float RowFloorV = 0.24f;
    const float RowLabelV = 0.12f;
    const float PedestalRadius = 0.5f;
    const float RowPedestalRadius = 0.42f;

    const float SingleFieldOfView = 30f;
    static readonly Vector3 SingleCamera = new(0, 1.35f, -4.6f);
    static readonly Vector3 SingleFocus = new(0, 0.75f, 0);
    const float SingleFloorV = 0.16f;
    const float FrontU = 0.3f;
    const float ThreeQuarterU = 0.7f;
    const float ThreeQuarterYaw = -35f;
    const float NameV = 0.08f;
    const float TitleV = 0.93f;

    /// <summary>Heroes face the camera when turned half a circle from the model's forward.</summary>
    const float FacingCamera = 180f;

    /// <summary>The weapon a hero holds when the unit table names none.</summary>
    const int FallbackWeapon = 20600;

    static Dictionary<int, (string Name, int Weapon)>? units;

    public static void Register()
    {
        GalleryPages.Register(new GalleryPage("heroes", Row));
        foreach (var look in HeroLooks.All)
        {
            var l = look;
            GalleryPages.Register(new GalleryPage($"hero-{l.UnitIdx}", canvas => Single(canvas, l)));
        }
    }

    static void Row(Transform canvas)
    {
        var camera = ModelStage.Camera(RowCamera, RowFocus, RowFieldOfView);
        var count = HeroLooks.All.Length;
        for (var i = 0; i < count; i++)
        {
            var look = HeroLooks.All[i];
            var u = (i + 0.5f) / count;
            var at = ModelStage.Floor(camera, u, RowFloorV);
            ModelStage.Pedestal(at, RowPedestalRadius);
            ModelStage.Place(Armed(look), at, FacingCamera);
            ModelStage.Label(canvas, NameOf(look), u, RowLabelV);
        }
    }

    static void Single(Transform canvas, HeroLook look)
    {
        var camera = ModelStage.Camera(SingleCamera, SingleFocus, SingleFieldOfView);
        foreach (var (u, yaw) in new[] { (FrontU, FacingCamera), (ThreeQuarterU, FacingCamera + ThreeQuarterYaw) })
        {
            var at = ModelStage.Floor(camera, u, SingleFloorV);
            ModelStage.Pedestal(at, PedestalRadius);
            ModelStage.Place(Armed(look), at, yaw);
        }
        ModelStage.Label(canvas, NameOf(look), 0.5f, TitleV, Theme.TypeSize.Display);
        ModelStage.Label(canvas, WeaponOf(look).Name, 0.5f, NameV);
    }

    /// <summary>A hero holding its signature weapon in the hand, posed by the weapon's hold.</summary>
    static Entity Armed(HeroLook look)
    {
        var weapon = WeaponOf(look);
        var hero = HeroModels.Build(look.UnitIdx, (int)weapon.Family)!;
        var gun = WeaponTemplates.Build(weapon);
        gun.Transform.SetParent(hero.GetComponent<HeroRig>()!.WeaponMount, false);
        return hero;
    }

    static string NameOf(HeroLook look) => Units().TryGetValue(look.UnitIdx, out var unit) ? unit.Name : look.Name;

    static WeaponLook WeaponOf(HeroLook look)
    {
        var idx = Units().TryGetValue(look.UnitIdx, out var unit) ? unit.Weapon : FallbackWeapon;
        return WeaponLooks.Find(idx) ?? WeaponLooks.Find(FallbackWeapon)!;
    }

    /// <summary>Each hero's name and signature weapon from the shipped unit table; empty when it is missing.</summary>
    static Dictionary<int, (string Name, int Weapon)> Units()
    {
        if (units is not null)
            return units;
        // Filled before it is shared, so a gallery on another thread never reads it half made.
        var read = new Dictionary<int, (string Name, int Weapon)>();
        var path = ContentFiles.PathOf("tables/unit_infos.json");
        if (File.Exists(path))
        {
            using var file = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var row in file.RootElement.EnumerateArray())
            {
                var weapon = row.TryGetProperty("_weapon", out var w) ? w.GetInt32() : FallbackWeapon;
                read[row.GetProperty("UnitIdx").GetInt32()] = (row.GetProperty("UnitName").GetString() ?? "", weapon);
            }
        }
        return units = read;
    }
}
