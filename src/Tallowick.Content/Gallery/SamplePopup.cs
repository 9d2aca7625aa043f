using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

/// <summary>The popup of the gallery's popup page: a hero upgrade offer.</summary>
public sealed class SamplePopup : PopupBase
{
    public Label Price = null!;

    public void Upgrade() => ResponseButtonYes();

    public void Later() => ResponseButtonNo();
}
