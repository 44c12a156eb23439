namespace Gleam.Engine;

/// <summary>A POST of a URL-encoded form, or of a text that is sent in a form's place as it is; a GET when there is neither.</summary>
public sealed record HttpCall(string Url, IReadOnlyDictionary<string, string>? Form = null, string? RawForm = null);
