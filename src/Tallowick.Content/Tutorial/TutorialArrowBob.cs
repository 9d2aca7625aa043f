using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Tutorial;

/// <summary>Nudges a tutorial arrow toward what it points at and back, so that the eye finds it.</summary>
public sealed class TutorialArrowBob : Component
{
    const float Reach = 10f;
    const float Speed = 6f;

    /// <summary>The unit direction the arrow points in, in canvas units.</summary>
    public Vector2 Toward;

    Vector2 rest;
    float phase;

    protected override void Awake() => rest = ((RectTransform)Transform).AnchoredPosition;

    protected override void Update()
    {
        phase += Time.UnscaledDeltaTime * Speed;
        ((RectTransform)Transform).AnchoredPosition = rest + Toward * (Reach * (0.5f + 0.5f * MathF.Sin(phase)));
    }
}
