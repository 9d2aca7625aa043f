using System.Numerics;
using Raylib_cs;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Content.Heroes;
using Tallowick.Content.Weapons;
using Tallowick.Desktop.Rendering;
using Tallowick.Desktop.Window;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Color = Tallowick.Engine.Graphics.Color;

namespace Tallowick.Journeys.Preview;

/// <summary>
/// Renders the heroes and weapons to PNGs through the real renderer, for looking at them. Runs only
/// when TALLOWICK_PREVIEW names an output folder and a display is available; skipped otherwise.
/// </summary>
public sealed class ModelPreview
{
    /// <summary>The preview's own fact: skipped, saying why, without an output folder or a display.</summary>
    sealed class PreviewFactAttribute : FactAttribute
    {
        public PreviewFactAttribute()
        {
            if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("TALLOWICK_PREVIEW")))
                Skip = "TALLOWICK_PREVIEW names no output folder for the preview pictures.";
            else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
                Skip = "No DISPLAY: the preview draws through the real renderer in a window.";
        }
    }

    const int Width = 1280;
    const int Height = 720;
    const float Frame = 1f / 60f;

    static readonly Dictionary<int, int> DefaultWeapons = new()
    {
        [10001] = 20600,
        [10002] = 20400,
        [10003] = 20700,
        [10004] = 20500,
        [10005] = 20300,
        [10006] = 20200,
        [10007] = 20800,
        [10008] = 20900,
    };

    [PreviewFact]
    public void Render_heroes_and_weapons()
    {
        var folder = Environment.GetEnvironmentVariable("TALLOWICK_PREVIEW")!;
        Directory.CreateDirectory(folder);
        using var window = GameWindow.Open(Width, Height);
        using var renderer = new Renderer();
        var dance = Environment.GetEnvironmentVariable("TALLOWICK_PREVIEW_DANCE") is { Length: > 0 } d
            ? float.Parse(d, System.Globalization.CultureInfo.InvariantCulture)
            : -1f;
        foreach (var look in HeroLooks.All)
            Shoot(renderer, Path.Combine(folder, $"hero_{look.UnitIdx}.png"), w => HeroTriple(w, look.UnitIdx, dance));
        Shoot(renderer, Path.Combine(folder, "heroes_lineup.png"), Lineup);
        Shoot(renderer, Path.Combine(folder, "weapons.png"), Weapons);
    }

    static void Shoot(Renderer renderer, string path, Action<World> build)
    {
        var world = new World(new Random(1));
        world.MakeCurrent();
        world.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        build(world);
        var steps = (int)(
            Environment.GetEnvironmentVariable("TALLOWICK_PREVIEW_STEPS") is { Length: > 0 } s
                ? int.Parse(s, System.Globalization.CultureInfo.InvariantCulture)
                : 40
        );
        for (var i = 0; i < steps; i++)
            world.Step(Frame);
        Raylib.BeginDrawing();
        renderer.Draw(world, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Screenshot.Save(path);
        Raylib.EndDrawing();
    }

    static void Stage(World world, Vector3 eye, Vector3 target, float fov)
    {
        var camera = new Entity("Camera");
        camera.Transform.Position = eye;
        camera.Transform.Rotation = Angles.LookRotation(target - eye);
        var cam = camera.Add(new Camera { FieldOfView = fov });
        cam.Atmosphere.SkyTop = Color.Hex("#2f5fd0");
        cam.Atmosphere.SkyHorizon = Color.Hex("#9fd0ff");
        var ground = new Entity("Ground");
        ground.Add(new MeshRenderer { Mesh = MeshShapes.Disc("ground", 30f, Color.Hex("#3a4fa8")) });
    }

    static Entity Hero(int id, Vector3 at, float yaw, float dance)
    {
        var wpn = DefaultWeapons[id];
        var kind = (int)WeaponLooks.Find(wpn)!.Family;
        var hero = HeroModels.Build(id, kind)!;
        hero.Transform.LocalPosition = at;
        hero.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var rig = hero.GetComponent<HeroRig>()!;
        var weapon = WeaponTemplates.Build(WeaponLooks.Find(wpn)!);
        weapon.Transform.SetParent(rig.WeaponMount, false);
        if (dance >= 0f)
            rig.Animator.Play(ANISTATE.DANCE[0], 0, dance);
        else
            rig.Animator.Play(ANISTATE.UPPER_MOVE[kind], 0, 0f);
        return hero;
    }

    static void HeroTriple(World world, int id, float dance)
    {
        Stage(world, new Vector3(0, 1.1f, 4.6f), new Vector3(0, 0.72f, 0), 30f);
        Hero(id, new Vector3(-1.15f, 0, 0), 0f, dance);
        Hero(id, new Vector3(0, 0, 0), 35f, dance);
        Hero(id, new Vector3(1.15f, 0, 0), 180f, dance);
    }

    static void Lineup(World world)
    {
        Stage(world, new Vector3(0, 1.4f, 8.6f), new Vector3(0, 0.7f, 0), 32f);
        var i = 0;
        foreach (var look in HeroLooks.All)
        {
            var x = (i - 3.5f) * 0.95f;
            Hero(look.UnitIdx, new Vector3(x, 0, i % 2 == 0 ? 0 : -0.6f), 12f - x * 4f, -1f);
            i++;
        }
    }

    static void Weapons(World world)
    {
        Stage(world, new Vector3(0, 1.2f, 5.2f), new Vector3(0, 1.2f, 0), 40f);
        for (var i = 0; i < WeaponLooks.All.Length; i++)
        {
            var weapon = WeaponTemplates.Build(WeaponLooks.All[i]);
            var kind = i / 2;
            var column = kind % 3;
            var row = kind / 3;
            var x = (column - 1) * 1.3f - 0.35f;
            weapon.Transform.LocalPosition = new Vector3(x, 2.3f - row * 0.8f - (i % 2) * 0.38f, 0);
            weapon.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        }
    }
}
