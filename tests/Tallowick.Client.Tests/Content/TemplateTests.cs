/*
 * Checks that the registered templates and gallery pages come out fully wired when built without a
 * display. Paths gathers the names, and the theory builds one root per name through Build, steps
 * the world and expects TemplateCheck to return no faults. The second test turns this round: it
 * builds a deliberately broken popup around Fixture and pins the wording and the number of the
 * faults. Registration and Skin.Attach come before any building, since templates and sprites are
 * looked up by name.
 */
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Tests.Content;

/// <summary>Builds every registered template and gallery page headless and lists what each left unwired.</summary>
public sealed class TemplateTests : IDisposable
{
    const string GalleryPrefix = "gallery:";
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    public static TheoryData<string> Paths()
    {
        // The theory data is read through this static method, without a test instance, so the
        // catalog has to be filled here before its paths are listed.
        ContentCatalog.RegisterAll();
        var data = new TheoryData<string>();
        foreach (var path in TemplateCatalog.Paths())
            data.Add(path);
        foreach (var page in GalleryPages.All())
            data.Add(GalleryPrefix + page.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Builds_with_everything_wired(string path)
    {
        // Registered again, because the data may have been gathered in a separate discovery run
        // whose static state this run doesn't share.
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        var root = Build(path);
        client.Step(2);
        var faults = TemplateCheck.Faults(root);
        Assert.True(faults.Count == 0, $"{path}:\n  " + string.Join("\n  ", faults));
    }

    [Fact]
    public void The_check_names_each_unwired_part()
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        var root = UiNode.Create("Popup");
        var part = root.AddComponent<Fixture>();
        part.Rows.Add(UiNode.Create("Row", root.Transform));
        part.Rows.Add(null!);
        UiNode.Create<Button>("Mute", root.Transform).ClickSound = "Sounds/no_such_clip";
        UiNode.Create<Image>("Icon", root.Transform).Sprite = Skin.Get("no_such_sprite");

        var faults = TemplateCheck.Faults(root);

        // The first three faults are compared in order, so the root's own component must be
        // reported before its children, and its missing references before its bad sound name.
        Assert.Equal(
            [
                "Popup: Fixture.Title is not assigned",
                "Popup: Fixture.Rows[1] is not assigned",
                "Popup: Fixture.HitSound names the sound 'Sounds/nope', which has no clip",
            ],
            faults[..3]
        );
        Assert.Contains("Popup/Mute: Button has no click handler", faults);
        Assert.Contains(
            "Popup/Mute: Button.ClickSound names the sound 'Sounds/no_such_clip', which has no clip",
            faults
        );
        Assert.Contains("Popup/Icon: Image shows a sprite the sprite library does not have", faults);
        Assert.Contains(
            "Popup: Fixture.BadgeSprite names the sprite 'no_such_badge', which the sprite library does not have",
            faults
        );
        // Four faults come from Fixture, two from the button and one from the image. The total
        // also proves that the optional Icon, the valid sound and the valid panel sprite raise
        // none.
        Assert.Equal(7, faults.Count);
    }

    /// <summary>A component with every kind of member the check reads.</summary>
    sealed class Fixture : Component
    {
        public Label Title = null!;

        [Optional]
        public Image? Icon = null;

        public List<Entity> Rows = [];

        public string HitSound = "Sounds/nope";

        public string OpenSound = Tallowick.Content.Sounds.SoundNames.PopupOpen;

        public string BadgeSprite = "no_such_badge";

        public string PanelSprite = SpriteNames.Panel;
    }

    /// <summary>
    /// Turns a theory name into a built root. A plain path is instantiated and throws if no
    /// template answers to it; a prefixed one, such as "gallery:X", is cut to "X" and looked up
    /// among the pages.
    /// </summary>
    Entity Build(string path)
    {
        if (!path.StartsWith(GalleryPrefix, StringComparison.Ordinal))
            return client.World.Instantiate(path) ?? throw new InvalidOperationException($"No template '{path}'.");
        var name = path[GalleryPrefix.Length..];
        var page = GalleryPages.All().Find(p => p.Name == name)!;
        // A gallery page only fills a parent, so it gets a canvas of its own, and that canvas is
        // the root to check.
        var canvas = new Entity(client.World, "Canvas", new RectTransform()).AddComponent<Canvas>();
        page.Build(canvas.Transform);
        page.Ready?.Invoke();
        return canvas.Entity;
    }
}
