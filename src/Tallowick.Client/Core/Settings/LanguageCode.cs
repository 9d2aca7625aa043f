namespace Tallowick.Client.Core.Settings;

/// <summary>The languages the client has texts for.</summary>
public enum LanguageCode
{
    KR = 0,
    EN = 1,
    JP = 2,
    ZH_CN = 3,
    ZH_TW = 4,
    FR = 5,
    ES = 6,
    PT = 7,
    DE = 8,
    VI = 9,
    TH = 10,
    ID = 11,
    NONE = 99,
}
