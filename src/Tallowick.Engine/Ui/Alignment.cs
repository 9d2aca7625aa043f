namespace Tallowick.Engine.Ui;

/// <summary>One of nine places in a rectangle, for text and for children of layouts.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
