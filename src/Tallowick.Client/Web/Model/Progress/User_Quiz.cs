namespace Tallowick.Client.Web.Model.Progress;

/// <summary>The answer given to one quiz.</summary>
public sealed class User_Quiz
{
    public QuizKind QuizKnd;
    public byte QzIdx;
    public DateTime ctime;
}

/// <summary>The quizzes.</summary>
public enum QuizKind
{
    Quiz1 = 1,
    Quiz2 = 2,
    Quiz3 = 3,
    Quiz4 = 4,
}
