namespace Tallowick.Client.Web.Model.Account;

/// <summary>The lobby badges that announce something new.</summary>
public enum MarkTitleType
{
    NewsCount = 0,
    BpRecieptRewardCount = 1,
    GetMsnReward = 2,
    NewCard = 3,
    NewSomthingInShop = 4,
    NewGetCard = 5,
}
