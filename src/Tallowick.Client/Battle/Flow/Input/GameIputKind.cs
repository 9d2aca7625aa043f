namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>Which kind of input drives the local hero this frame.</summary>
public enum GameIputKind
{
    None = 0,

    /// <summary>Desktop, free cursor: the mouse drags the view while its button is held.</summary>
    EditorNormal = 1,

    /// <summary>Desktop, locked cursor: the mouse turns the view and fires.</summary>
    EditorComfortable = 2,
    MobileTouch = 3,
    Pad = 4,
}
