namespace Tallowick.Engine.Ui.Layout;

/// <summary>Children stacked, top to bottom.</summary>
public sealed class ColumnLayout : LinearLayout
{
    protected override int MainAxis => 1;
}
