using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Tests that touch the process-wide tables or texts run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalTables
{
    public const string Name = "Process-wide tables";

    public static void Texts(Dictionary<int, string> texts)
    {
        TextDataManager.Dic_TranslateText.Clear();
        foreach (var (index, text) in texts)
            TextDataManager.Dic_TranslateText[index] = text;
    }

    /// <summary>Reads a literal "Data" object into the process-wide store.</summary>
    public static TableDataManager Read(string data) => TableDataManager.instance.Read(data);
}
