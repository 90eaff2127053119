namespace Sdk;

/// <summary>Which of its forms a property list is written in.</summary>
internal enum PlistForm
{
    Binary,
    Xml,
    Text,
}
