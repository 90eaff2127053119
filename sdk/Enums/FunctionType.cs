namespace Sdk;

/// <summary>Feature switches of the native SDK, sent and parsed back by value name.</summary>
public enum FunctionType
{
    Function_wangz = 0,
    Function_bing = 1,
    Function_IA = 2,
    Function_IP = 3,
    Function_name = 4,
    Function_other1 = 5,
    Function_other2 = 6,
    Function_other3 = 7,
}
