using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Hud;
using Tallowick.Content.Theme;

namespace Tallowick.Client.Tests.Hud;

/// <summary>A fresh client world holding the battle HUD built from its template.</summary>
public sealed class HudRig : IDisposable
{
    public readonly ClientWorld Client = new();
    public readonly GamePlayUI Hud;

    public HudRig()
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(Client.World);
        HudGallery.FillTexts();
        Hud = HudScreen.Build();
        Client.Step();
    }

    /// <summary>Steps whole frames covering at least <paramref name="seconds"/>.</summary>
    public void Wait(float seconds) => Client.Step((int)MathF.Ceiling(seconds / ClientWorld.Frame));

    public void Dispose() => Client.Dispose();
}
