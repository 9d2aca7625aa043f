namespace Tallowick.Client.Core.Texts;

/// <summary>One server text: its category, index and wording.</summary>
public sealed class Infos_Text
{
    public TextType TxtTp;
    public int TxtIdx;
    public string Txt = "";
}
