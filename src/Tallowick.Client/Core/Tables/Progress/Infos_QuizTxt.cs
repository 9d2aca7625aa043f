using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The texts of a quiz: title, explanation and four answers.</summary>
public sealed class Infos_QuizTxt
{
    public const int Answers = 4;

    public QuizKind QuizKnd;
    public string? QzTitle;
    public string? QzInfo;
    public string[] QzIdxTxts = ["", "", "", ""];
}
