using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Frame;

/// <summary>Base of every screen and list element.</summary>
public abstract class UI_Base : Component
{
    public UIData BaseData = new();

    /// <summary>Keeps the screen's arguments; none leaves them unchanged.</summary>
    public virtual void Set_BaseData(UIData? _Data)
    {
        if (_Data is not null)
            BaseData = _Data;
    }

    /// <summary>The element is shown for the first time.</summary>
    public virtual void set_Open() { }

    /// <summary>The element is closed; its arguments are dropped.</summary>
    public virtual void set_Close() => BaseData = new UIData();

    /// <summary>An already registered screen is shown again.</summary>
    public virtual void set_refresh() { }

    /// <summary>The back key while this screen is current.</summary>
    public virtual void ResponseBtn_Back() { }

    public bool IsAvailableData() => BaseData.m_Datas is { Count: > 0 };
}
