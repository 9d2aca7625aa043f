using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Core.Loading;

/// <summary>The battle loading screen: the progress bar the scene load drives, and a picture of the map being loaded.</summary>
public sealed class GameLoadProcess : Component
{
    /// <summary>The progress bar; full at 100.</summary>
    public Slider? slider;

    /// <summary>One picture per map, by map number; entries may be empty.</summary>
    public List<Entity?> LstMapImgOJ = [];

    public void InitGameLoad(int mapidx) => Activate_MapImg(mapidx);

    /// <summary>Shows the picture of one map and hides the others.</summary>
    public void Activate_MapImg(int idx)
    {
        for (var i = 0; i < LstMapImgOJ.Count; i++)
            LstMapImgOJ[i].Live()?.SetActive(i == idx);
    }
}
