namespace Tallowick.Server.Web;

/// <summary>The error numbers the server answers with under "ErrorCode".</summary>
public enum ErrorKind
{
    Fail = 1,
    TokenMisMatch = 2,
    InvalidParameterName = 3,
    SendDataError = 4,
    UndefinedValue = 5,
    NotExistUser = 9,
    AlreadyUseAccount = 101,
    FailRegister = 108,
    IncludeImpossibleString = 111,
    ImpossibleTimeToReceipt = 203,
    AlreadyBeenRecieved = 211,
    InventoryIsFull = 216,
}
