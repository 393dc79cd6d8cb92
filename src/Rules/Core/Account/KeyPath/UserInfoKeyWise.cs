using System.Text.Json.Serialization;

namespace Penalty.Rules.Core;

/// <summary>
/// One server-side change of an account: a dotted path of member names, each optionally followed by a list index
/// ("bagDetails.bags[1].locked_status"), and the new value.
/// </summary>
public sealed class UserInfoKeyWise
{
    public string? path { get; set; }

    /// <summary>
    /// The value as JSON gives it: a long for an integer, a double for any other number, a bool, a string, null, or
    /// a <see cref="System.Text.Json.Nodes.JsonNode"/> for an object or an array.
    /// </summary>
    [JsonConverter(typeof(KeyWiseValueConverter))]
    public object? data { get; set; }

    public UserInfoKeyWise()
    {
    }

    public UserInfoKeyWise(string? path, object? data)
    {
        this.path = path;
        this.data = data;
    }

    public string GetPath() => path ?? "";

    public object? GetData() => data;
}
