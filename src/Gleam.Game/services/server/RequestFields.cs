using System.Collections;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Gleam.Game;

/// <summary>The ordered members of a request. Every value travels as text: numbers in decimal, flags as "1" or "0".</summary>
public sealed class RequestFields : IEnumerable
{
    readonly JsonObject members = [];

    public void Add(string name, string value) => members[name] = value;

    public void Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public void Add(string name, bool value) => Add(name, value ? "1" : "0");

    public void Add(string name, IEnumerable<int> values) =>
        Add(name, string.Join(',', values.Select(value => value.ToString(CultureInfo.InvariantCulture))));

    public void Add(string name, RequestFields nested) => members[name] = nested.members;

    /// <summary>Pure ASCII: the writer escapes everything else, which the scrambler could not carry.</summary>
    public string ToJson() => members.ToJsonString();

    IEnumerator IEnumerable.GetEnumerator() => members.GetEnumerator();
}
