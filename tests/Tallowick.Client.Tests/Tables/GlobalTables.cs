using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Fills the current world's tables and texts for table tests.</summary>
public static class GlobalTables
{
    public static void Texts(Dictionary<int, string> texts)
    {
        TextDataManager.Dic_TranslateText.Clear();
        foreach (var (index, text) in texts)
            TextDataManager.Dic_TranslateText[index] = text;
    }

    /// <summary>Reads a literal "Data" object into the current world's tables.</summary>
    public static TableDataManager Read(string data) => TableDataManager.instance.Read(data);
}
