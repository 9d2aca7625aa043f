/*
 * Scans source text with regular expressions for the paths that code names, then asks the template
 * catalogue, the skin's library and the audio clips whether each exists. NamedPaths walks the
 * source folders and hands each file to Read, which adds pairs of kind and name to one shared set;
 * ConstantOf resolves names that are given as constants. A second test runs Read on a short
 * fixture, so a broken pattern shows up there and not as a silent gap in the first. Content and
 * skin must be registered before Exists is asked.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Content;

/// <summary>
/// Reads the game's source for every template, sprite and sound that code names, and fails on any that nothing
/// provides. What still waits for its own feature is listed here; the list only shrinks.
/// </summary>
public sealed partial class NamedPathTests : IDisposable
{
    /// <summary>Templates named by code whose content comes with a later feature.</summary>
    static readonly HashSet<string> Waiting = ["Prefebs/UI_CHAT"];

    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Every_named_template_sprite_and_sound_exists_or_is_waiting()
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        var named = NamedPaths();
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (kind, name) in named)
            if (!Exists(kind, name) && !Waiting.Contains(name))
                missing.Add($"{kind} {name}");
        // The reverse check: a waiting template that now exists fails the test too, which forces
        // its entry off the list.
        var arrived = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var name in Waiting)
            if (Exists(PathKind.Template, name))
                arrived.Add(name);
        Assert.True(missing.Count == 0, "Named but missing:\n  " + string.Join("\n  ", missing));
        Assert.True(
            arrived.Count == 0,
            "Now provided, take them off the waiting list:\n  " + string.Join("\n  ", arrived)
        );
        // Guards against a scan that finds nothing, since an empty set would pass both checks
        // above.
        Assert.Contains((PathKind.Template, Screen.PathOf(UI.LOBBY)), named);
        Assert.Contains((PathKind.Sprite, SpriteNames.Panel), named);
        Assert.Contains((PathKind.Sound, SoundNames.UiClick), named);
    }

    [Fact]
    public void The_reading_finds_each_way_that_code_names_a_path()
    {
        // Two lines must yield nothing: the commented path, and "Prefebs/UI_", which is only a
        // prefix. The "Icon" inside Fill must not be taken for a sprite either.
        const string source = """
            /// <summary>Opens "Prefebs/UI_Commented" in a comment, which is no use.</summary>
            Frame.CreatePopup(UIPOPUP.POPUPQUIZ, data);
            Frame.CreatUI(UI.CHAT, null, null);
            var part = World.Instantiate("Battle_Prefab/Camera_Set_Object");
            var folder = "Prefebs/UI_";
            Pools.Get_PoolingObject(BreakEffect, PoolObjectType.Effect);
            Buttons.Icon("gem", onClick);
            Picture(Fill("Icon", root), "logo");
            PlayOnce("Sounds/ui_click");
            """;
        // The file name "Fixture.Parts.cs" makes Fixture the owner, so the bare BreakEffect
        // resolves to "burst" through the stub and gets the folder of the Effect pool in front.
        var found = new HashSet<(PathKind, string)>();
        Read(
            source,
            "Fixture.Parts.cs",
            found,
            static (type, name) => type == "Fixture" && name == "BreakEffect" ? "burst" : null
        );
        Assert.Equal(
            [
                (PathKind.Template, "Battle_Prefab/3_Effect_Folder/burst"),
                (PathKind.Template, "Battle_Prefab/Camera_Set_Object"),
                (PathKind.Template, "Prefebs/UI_CHAT"),
                (PathKind.Template, "Prefebs/UI_POPUPQUIZ"),
                (PathKind.Sprite, "gem"),
                (PathKind.Sprite, "logo"),
                (PathKind.Sound, "Sounds/ui_click"),
            ],
            found.OrderBy(f => f.Item1).ThenBy(f => f.Item2, StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// The order of the members is the sort order that the fixture test expects.
    /// </summary>
    public enum PathKind
    {
        Template,
        Sprite,
        Sound,
    }

    /// <summary>
    /// Sound is the default arm, so a new kind without an arm of its own would be looked up among
    /// the audio clips.
    /// </summary>
    static bool Exists(PathKind kind, string name) =>
        kind switch
        {
            PathKind.Template => TemplateCatalog.Exists(name),
            PathKind.Sprite => Skin.Library.Contains(name),
            _ => AudioClips.Exists(name),
        };

    /// <summary>Everything the client's and the content's source name, with the theme's sprite and sound names.</summary>
    static HashSet<(PathKind, string)> NamedPaths()
    {
        var found = new HashSet<(PathKind, string)>();
        var root = RepositoryRoot();
        foreach (var project in new[] { "Tallowick.Client", "Tallowick.Content" })
        foreach (
            var file in Directory.EnumerateFiles(
                Path.Combine(root, "src", project),
                "*.cs",
                SearchOption.AllDirectories
            )
        )
            if (
                !file.Contains(
                    $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
                    StringComparison.Ordinal
                )
            )
                Read(File.ReadAllText(file), Path.GetFileName(file), found, ConstantOf);
        // The patterns for sprites and sounds match quoted literals only, so names passed as
        // constants of these two classes are added by reflection.
        foreach (var name in Constants(typeof(SpriteNames)))
            found.Add((PathKind.Sprite, name));
        foreach (var name in Constants(typeof(SoundNames)))
            found.Add((PathKind.Sound, name));
        return found;
    }

    /// <summary>The paths one source file names; comments are skipped.</summary>
    static void Read(
        string source,
        string fileName,
        HashSet<(PathKind, string)> found,
        Func<string, string, string?> constant
    )
    {
        // Cuts each line at its first double slash, even one inside a string, so a path further
        // along that line is not read.
        var code = LineComment().Replace(source, "");
        // Takes the name up to the first dot, so the files of a partial class, such as
        // Fixture.Parts.cs, lead to the same type.
        var owner = fileName[..fileName.IndexOf('.', StringComparison.Ordinal)];
        // A literal that ends in a slash or underscore is a prefix to be joined with a name at run
        // time, so it is no path by itself.
        foreach (Match m in TemplateLiteral().Matches(code))
            if (!m.Groups[1].Value.EndsWith('/') && !m.Groups[1].Value.EndsWith('_'))
                found.Add((PathKind.Template, m.Groups[1].Value));
        foreach (Match m in ScreenKind().Matches(code))
            if (m.Groups[2].Value != nameof(UI.NONE))
                found.Add((PathKind.Template, ObjectPoolManager.TemplatePathOf(m.Groups[2].Value)));
        foreach (Match m in PooledName().Matches(code))
        {
            // A constant without a type in front belongs to the class of the file. An argument
            // that resolves to no constant string, such as a parameter, is skipped without a
            // fault.
            var type = m.Groups[1].Success ? m.Groups[1].Value : owner;
            if (
                constant(type, m.Groups[2].Value) is { } value
                && Enum.TryParse<PoolObjectType>(m.Groups[3].Value, out var pool)
            )
                found.Add((PathKind.Template, ObjectPoolManager.Get_IngameObjectFolderName(pool) + value));
        }
        foreach (Match m in SpriteArgument().Matches(code))
            found.Add((PathKind.Sprite, m.Groups[1].Value));
        foreach (Match m in SoundLiteral().Matches(code))
            found.Add((PathKind.Sound, m.Groups[1].Value));
    }

    /// <summary>The value of a constant string field of a client or content type, by type and field name.</summary>
    static string? ConstantOf(string type, string name)
    {
        // Compares the simple type name without its namespace and returns the first type that has
        // such a constant. A constant that is not a string gives null.
        foreach (var assembly in new[] { typeof(UI_Manager).Assembly, typeof(ContentCatalog).Assembly })
        foreach (var t in assembly.GetTypes())
            if (
                t.Name == type
                && t.GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                    is { IsLiteral: true } field
            )
                return field.GetRawConstantValue() as string;
        return null;
    }

    static IEnumerable<string> Constants(Type type)
    {
        // IsLiteral keeps const fields only, so a static readonly string is left out.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field.IsLiteral && field.GetRawConstantValue() is string value)
                yield return value;
    }

    static string RepositoryRoot()
    {
        // Climbs from the test's output folder to the first one holding the solution file. Parent
        // is null above the drive's root, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tallowick.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("No repository above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"//[^\n]*")]
    private static partial Regex LineComment();

    /// <summary>
    /// Braces are not allowed inside the quotes, so an interpolated path with a hole in it does not
    /// match.
    /// </summary>
    [GeneratedRegex(@"""((?:Prefebs|Battle_Prefab)/[^""{}]*)""")]
    private static partial Regex TemplateLiteral();

    /// <summary>
    /// Needs at least two characters, all capitals, digits or underscores: UI.CHAT matches and
    /// gives CHAT, while UI.Card does not.
    /// </summary>
    [GeneratedRegex(@"\b(UI|UIPOPUP|UIITEM)\.([A-Z][A-Z0-9_]+)\b")]
    private static partial Regex ScreenKind();

    /// <summary>A pooled copy by a constant's name: <c>Get_PoolingObject(Name, PoolObjectType.Kind)</c>.</summary>
    [GeneratedRegex(
        @"(?:Get_PoolingObject|PreAllocate_ObjectInGame)\(\s*(?:(\w+)\.)?([A-Z]\w*)\s*,\s*PoolObjectType\.(\w+)"
    )]
    private static partial Regex PooledName();

    /// <summary>A sprite by its name: the picture of an icon, tile, pill or image.</summary>
    [GeneratedRegex(
        @"(?:\b(?:Icon|Tile|Small|Currency|Skin\.Get)\(\s*|\bPicture\((?:[^;]*?),\s*)""([a-z][a-z0-9_]*)""(?!\s*\+)"
    )]
    private static partial Regex SpriteArgument();

    /// <summary>
    /// The lookahead drops a literal followed by a plus sign, because it is only the start of a
    /// name built at run time.
    /// </summary>
    [GeneratedRegex(@"""(Sounds/[a-z0-9_]+)""(?!\s*\+)")]
    private static partial Regex SoundLiteral();
}
