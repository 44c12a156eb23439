namespace Gleam.Engine;

/// <summary>A pressed key, or typed text when there is no key.</summary>
public readonly record struct KeyStroke(Key? Key, string Text = "", bool Shift = false, bool IsRepeat = false);
