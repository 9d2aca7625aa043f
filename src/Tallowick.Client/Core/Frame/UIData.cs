namespace Tallowick.Client.Core.Frame;

/// <summary>The arguments of a screen: positional values whose meaning each screen defines.</summary>
public sealed class UIData(List<object>? datas = null)
{
    public List<object>? m_Datas = datas;
}
