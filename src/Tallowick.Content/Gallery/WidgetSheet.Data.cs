/*
 * Fills the middle row's boards: text fields, a filled and an empty list, and progress bars with
 * currency pills. Entry leaves its name field in the current world's WorldState, and Ready picks
 * it up later to give it the keyboard, so Build has to run before Ready in the same world. Both
 * lists share FriendRow, which makes a blank row, and BindFriend, which writes one friend into it.
 */
using System.Globalization;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

public static partial class WidgetSheet
{
    static readonly (string Name, int Level, string Status, int Rank)[] Friends =
    [
        ("Moss", 12, "In the lobby", 3),
        ("Ember", 7, "In a match", 5),
        ("Pico", 21, "Online", 2),
        ("Juniper", 4, "Away", 1),
        ("Quill", 16, "Online", 4),
    ];

    static void Entry(Transform content)
    {
        var name = Fields.Input("Hero name", Noop, "Ember_07", 16);
        var search = Fields.Input("Search friends by name", Noop);
        Layouts.Column(8, name, search).In(content).Fill();
        SelectedField = name;
    }

    static Engine.Ui.Widgets.InputField? SelectedField
    {
        get => State.SelectedField;
        set => State.SelectedField = value;
    }

    /// <summary>Once the page runs: the name field takes the keyboard with its text selected.</summary>
    public static void Ready()
    {
        // When there is no live field, for instance because Entry has not run in this world, focus
        // is left alone.
        if (SelectedField.Live() is not { } field)
            return;
        field.Focus();
        field.SelectAll();
    }

    static void ListsBoard(Transform content)
    {
        var full = Lists.Scroll(44, FriendRow, BindFriend, "No friends yet.");
        var empty = Lists.Scroll(44, FriendRow, BindFriend, "No friends yet. Invite players by name to play together.");
        var row = Layouts.Row(
            12,
            full.Entity.GetComponent<Image>()!.Flexible(),
            empty.Entity.GetComponent<Image>()!.Flexible()
        );
        row.ChildForceExpandHeight = true;
        row.In(content).Fill();
        // The counts drive the rows: five friends for the first list, while zero leaves the second
        // with its message to show.
        full.SetCount(Friends.Length);
        empty.SetCount(0);
    }

    /// <summary>
    /// Makes the parts only; the texts and the rank 1 picture are placeholders until BindFriend
    /// sets them. BindFriend finds parts by position, so Name must stay ahead of Level.
    /// </summary>
    static Entity FriendRow(Transform parent)
    {
        var row = Panels.ListRow().In(parent);
        Compose
            .Picture(Compose.Node("Rank", row.Transform), GallerySprites.Rank(1), Color.White, false)
            .Sized(26, 26)
            .At(Anchor.Left, 10, 3);
        Labels.Text("", TypeSize.Body).In(row).Fill(44, 8, 70, 2).Entity.Name = "Name";
        Labels.Caption("", Alignment.MiddleRight).In(row).Fill(110, 8, 14, 2).Entity.Name = "Level";
        return row.Entity;
    }

    /// <summary>
    /// Overwrites every part that differs between friends, so a row can be bound again to another
    /// index. Index 1 gives "Ember", "Lv.7" and the rank 5 picture.
    /// </summary>
    static void BindFriend(Entity row, int index)
    {
        var friend = Friends[index];
        var labels = row.GetComponentsInChildren<Label>();
        labels[0].Text = friend.Name;
        labels[1].Text = "Lv." + friend.Level.ToString(CultureInfo.InvariantCulture);
        // Index 1 is the rank picture, as the row's own image comes first; an image added ahead of
        // it would shift this.
        row.GetComponentsInChildren<Image>()[1].Sprite = Skin.Get(GallerySprites.Rank(friend.Rank));
    }

    static void Progress(Transform content)
    {
        // Each fraction is worked out by hand to agree with its caption: 1,240 / 2,000 = 0.62, and
        // below 250 / 1,000 = 0.25.
        var xp = Bars.Progress(0.62f, BarColor.Green, "Lv.7  ·  1,240 / 2,000");
        var load = Bars.Progress(0.4f, BarColor.Blue, "Downloading maps  40%");
        var health = Bars.Progress(0.25f, BarColor.Red, "HP 250 / 1,000");
        var pills = Layouts.Row(
            12,
            Pills.Currency(GallerySprites.Gold, 12450, Noop).Flexible(),
            Pills.Currency(GallerySprites.Gem, 380, Noop).Flexible()
        );
        Layouts
            .Column(8, xp.Height(22), load.Height(22), health.Height(22), pills.Height(40))
            .In(content)
            .Fill(12, 0, 0, 0);
    }

    /// <summary>
    /// Looked up on each access rather than held in a static, so a new world does not see the field
    /// of an earlier one.
    /// </summary>
    static WorldState State => World.Current.Services.Get<WorldState>();

    /// <summary>What the current world keeps of this type.</summary>
    sealed class WorldState
    {
        public Engine.Ui.Widgets.InputField? SelectedField;
    }
}
