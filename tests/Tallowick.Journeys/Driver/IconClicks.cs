using Tallowick.Engine.Ui;

namespace Tallowick.Journeys.Driver;

/// <summary>Presses a control that shows a picture and no words, as a player would, by the picture it shows.</summary>
public static class IconClicks
{
    public static void ClickIcon(this Game game, string sprite)
    {
        Image? Find()
        {
            foreach (var image in game.World.FindAll<Image>())
                if (image.Sprite?.Name == sprite && image.IsActiveAndEnabled && image.Rect().ScreenRect.Width > 0)
                    return image;
            return null;
        }
        game.Until(() => Find() is not null, $"the '{sprite}' button on screen");
        game.Host.Click(Find()!.Rect());
    }
}
