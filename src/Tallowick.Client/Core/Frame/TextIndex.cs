namespace Tallowick.Client.Core.Frame;

/// <summary>Indexes of the texts the frame itself shows.</summary>
public static class TextIndex
{
    /// <summary>"Do you want to quit the game?"</summary>
    public const int QuitQuestion = 290;
}
