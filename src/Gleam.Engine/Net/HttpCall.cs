namespace Gleam.Engine;

/// <summary>A POST of a URL-encoded form, or a GET when there is no form.</summary>
public sealed record HttpCall(string Url, IReadOnlyDictionary<string, string>? Form = null);
