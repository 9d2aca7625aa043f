using System.Globalization;

namespace Tallowick.Client.Core.Popups;

/// <summary>Reads a popup's positional arguments, which openers pass as enum members or plain numbers.</summary>
public static class PopupArgs
{
    /// <summary>The entry at a position as an enum member; the fallback when missing or of another kind.</summary>
    public static T Kind<T>(List<object>? datas, int index, T fallback)
        where T : struct, Enum
    {
        if (datas is null || index >= datas.Count)
            return fallback;
        return datas[index] switch
        {
            T kind => kind,
            Enum other => (T)Enum.ToObject(typeof(T), Convert.ToInt32(other, CultureInfo.InvariantCulture)),
            int or byte or short or long or uint or ushort => (T)
                Enum.ToObject(typeof(T), Convert.ToInt64(datas[index], CultureInfo.InvariantCulture)),
            _ => fallback,
        };
    }

    /// <summary>The entry at a position as text; the empty text when missing.</summary>
    public static string Text(List<object>? datas, int index) =>
        datas is not null && index < datas.Count
            ? Convert.ToString(datas[index], CultureInfo.InvariantCulture) ?? ""
            : "";
}
