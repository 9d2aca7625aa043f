using System.Text.Json;
using Tallowick.Client.Core.Tables;

namespace Tallowick.Client.Tests.Tables;

/// <summary>Shortcuts that feed literal table replies to a fresh store.</summary>
static class TableJson
{
    public static JsonElement Parse(string json) => JsonDocument.Parse(json).RootElement;

    /// <summary>A fresh store that has read {"Data": data}.</summary>
    public static TableDataManager Load(string data)
    {
        var store = new TableDataManager();
        store.Set_tableData(Parse("{\"Data\":" + data + "}"));
        return store;
    }

    public static TableDataManager Read(this TableDataManager store, string data)
    {
        store.Set_tableData(Parse("{\"Data\":" + data + "}"));
        return store;
    }
}
