using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging;

namespace Penalty.Rules.Core;

/// <summary>
/// Applies the server's key-path changes to an account: all of them, or none. The changes are made on a copy
/// that shares nothing with the account, and the copy replaces the account only when every change applied.
/// </summary>
public sealed partial class StringParser(UserDetails userDetails, ILogger log)
{
    readonly UserDetails _user = userDetails;

    /// <summary>
    /// Applies the change list <paramref name="hashMapJson"/> (a JSON array of path and data objects). On success
    /// <paramref name="details"/> refers to the changed copy; otherwise it is left as it was.
    /// </summary>
    public static bool TryParse(ref UserDetails details, string? hashMapJson, ILogger log)
    {
        var copy = details.DetachedCopy();
        List<UserInfoKeyWise?>? changes;
        try
        {
            changes = hashMapJson is null ? null : Json.Read<List<UserInfoKeyWise?>>(hashMapJson);
        }
        catch (JsonException e)
        {
            log.LogError("Key-path changes do not read: {Message}", e.Message);
            return false;
        }
        if (changes is null || changes.Contains(null))
        {
            log.LogError("Key-path changes are not a list of changes");
            return false;
        }

        var parser = new StringParser(copy, log);
        foreach (var change in changes)
        {
            var value = change!.GetData();
            log.LogInformation("Path is: {Path}", change.path);
            log.LogInformation("Data is: {Value} which is of type{Kind}", ValueText(value),
                value?.GetType().Name ?? "");
            if (!parser.UpdateValue(change.GetPath(), value)) return false;
        }
        details = copy;
        return true;
    }

    /// <summary>Applies one change to the account this parser works on; false when it did not apply.</summary>
    public bool UpdateValue(string key, object? value)
    {
        try
        {
            var segments = key.Split('.');
            object? current = _user;
            for (var i = 0; i < segments.Length; i++)
            {
                if (current is null) throw new KeyPathException("The record in hand is absent for " + segments[i]);
                var segment = segments[i];
                var last = i == segments.Length - 1;
                if (segment.Contains('['))
                {
                    var (list, index) = ListElement(segment, current);
                    // A path that ends in an index replaces that element.
                    if (last) list[index] = ValueAs(value, ElementType(list));
                    else current = list[index];
                    continue;
                }
                var member = FindMember(current.GetType(), segment);
                if (last)
                {
                    if (member is null) throw new KeyPathException(NoSuchMember + segment);
                    SetProperty(value, member, current);
                }
                // A segment on the way that names no member is passed over.
                else if (member is not null) current = member.GetValue(current);
            }
            return true;
        }
        catch (Exception e)
        {
            log.LogError("Error Found in String Parsing: Returning Original copy\n{Description}\n{Trace}", e.Message,
                e.StackTrace);
            return false;
        }
    }

    const string NoSuchMember = "The property does not exist on the object. for ";

    [GeneratedRegex(@"\[([0-9]+)\]")]
    private static partial Regex IndexPattern();

    /// <summary>The list that an indexed segment names on <paramref name="currentObject"/>, and the index.</summary>
    static (IList List, int Index) ListElement(string propertyName, object currentObject)
    {
        var match = IndexPattern().Match(propertyName);
        if (!match.Success) throw new KeyPathException("Contains non number values in [] for " + propertyName);
        if (!int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            throw new KeyPathException("Could not parse in Index Element as integer for " + propertyName);
        var name = propertyName[..propertyName.IndexOf('[')];
        var member = FindMember(currentObject.GetType(), name)
            ?? throw new KeyPathException(NoSuchMember + name);
        if (member.GetValue(currentObject) is not IList list || index >= list.Count)
            throw new KeyPathException("Index out of range for list property. for " + name);
        return (list, index);
    }

    static Type ElementType(IList list) =>
        list.GetType().IsGenericType ? list.GetType().GetGenericArguments()[0] : typeof(object);

    static void SetProperty(object? value, PropertyInfo property, object currentObject) =>
        property.SetValue(currentObject, ValueAs(value, property.PropertyType));

    /// <summary>
    /// The change's value as a member of <paramref name="type"/> takes it. A record or list is read from the
    /// value's JSON text (or from the text itself); numbers convert only where nothing is lost.
    /// </summary>
    static object? ValueAs(object? value, Type type)
    {
        if (type == typeof(string))
            return value is null or string ? value : throw Mismatch(value, type);
        if (type == typeof(int))
            return value is long whole ? checked((int)whole) : throw Mismatch(value, type);
        if (type == typeof(long))
            return value is long ? value : throw Mismatch(value, type);
        if (type == typeof(float))
            return value switch
            {
                double real => (float)real,
                long whole => (float)whole,
                _ => throw Mismatch(value, type),
            };
        if (type == typeof(bool))
            return value is bool ? value : throw Mismatch(value, type);
        if (type.IsValueType) throw Mismatch(value, type);

        var text = value switch
        {
            null => throw Mismatch(value, type),
            string s => s,
            JsonNode node => node.ToJsonString(),
            _ => Json.Write(value, value.GetType()),
        };
        return Json.Read(text, type) ?? throw Mismatch(value, type);
    }

    static KeyPathException Mismatch(object? value, Type type) =>
        new($"A value of kind {value?.GetType().Name ?? "null"} does not fit a member of type {type.Name}");

    /// <summary>
    /// The public read-write property named <paramref name="name"/> in any letter case, on the account's own record
    /// types only: lists, texts and numbers have no members a path can name, and plain fields are not reachable.
    /// </summary>
    static PropertyInfo? FindMember(Type type, string name)
    {
        if (type.Assembly != typeof(UserDetails).Assembly || type.IsGenericType) return null;
        var found = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true
                && p.SetMethod?.IsPublic == true && string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase))
            .ToList();
        return found.Count == 1 ? found[0] : null;
    }

    static string ValueText(object? value) => value switch
    {
        null => "",
        JsonNode node => node.ToJsonString(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    sealed class KeyPathException(string message) : Exception(message);
}
