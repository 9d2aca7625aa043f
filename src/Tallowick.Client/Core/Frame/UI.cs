namespace Tallowick.Client.Core.Frame;

/// <summary>Screen kinds. Member names are also the names of the screens' templates.</summary>
public enum UI
{
    TITLE = 0,
    TOP = 1,
    LOBBY = 2,
    CUSTOMROOM = 3,
    STORE = 4,
    CLAN = 5,
    RANKING = 6,
    FRIEND = 7,
    NEWS = 8,
    SETTING = 9,
    CHAT = 10,
    CHATTING = 11,
    BATTLECHAT = 12,
    INGAME_RESULT = 13,
    LOADING = 14,
    MODESELECT = 15,
    CARD = 16,
    DRAWING = 17,
    GAMEFINDPLAYER = 18,
    LEVELREWARD = 19,
    BATTLEPASS = 20,
    MISSION = 21,
    PROFILE = 22,
    ATTENDENCE = 23,
    CUSTOMMODE = 24,
    GUIDEBOOK = 25,
    NONE = 99,
}
