using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>Quiz events.</summary>
public enum QuizKind
{
    Quiz1 = 1,
    Quiz2 = 2,
    Quiz3 = 3,
    Quiz4 = 4,
}

/// <summary>A quiz event: its picture and its window.</summary>
public sealed class Infos_Quiz
{
    public QuizKind QuizKnd;
    public string? QzImgPath;
    public DateTime EvtSTm;
    public DateTime EvtETm;
}
