using Tallowick.Client.Core.Frame;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Loading;

/// <summary>The shared loading screen: covers the interface and turns its spinner while the client waits.</summary>
public sealed class UI_Loading : UI_Base
{
    /// <summary>Degrees a second the spinner turns.</summary>
    public const float SpinSpeed = 300f;

    /// <summary>The turning part of the spinner.</summary>
    public Transform? Spinner;

    protected override void Update()
    {
        if (Spinner is null)
            return;
        var e = Spinner.LocalEulerAngles;
        Spinner.LocalEulerAngles = e with { Z = e.Z - SpinSpeed * World.Clock.UnscaledDeltaTime };
    }
}
