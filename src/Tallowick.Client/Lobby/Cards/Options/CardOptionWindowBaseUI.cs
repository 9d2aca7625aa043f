using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>Base of the option panel's windows: each overrides the set-up its panel gives it and its closing.</summary>
public abstract class CardOptionWindowBaseUI : Component
{
    public virtual void SetConfig() { }

    public virtual void SetConfig(CardOpItemData opitData) { }

    public virtual void SetConfig(CardOpItemData opitData, CardOptionWindowKind optionWindownKnd) { }

    public virtual void CloseWindow() { }
}
