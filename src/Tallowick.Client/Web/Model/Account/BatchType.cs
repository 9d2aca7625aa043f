namespace Tallowick.Client.Web.Model.Account;

/// <summary>First, second and third place labels.</summary>
public enum BatchType
{
    First = 0,
    Second = 1,
    Third = 2,
}
