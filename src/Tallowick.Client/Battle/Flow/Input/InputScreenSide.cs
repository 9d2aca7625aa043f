namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>The half of the screen a touch began on.</summary>
public enum InputScreenSide
{
    Left = 0,
    Right = 1,
}
