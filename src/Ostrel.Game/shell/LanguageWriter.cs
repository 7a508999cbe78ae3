namespace Ostrel.Game.Shell;

/// <summary>Writes a value into a buffer and returns the characters written.</summary>
public delegate int LanguageWriter<in T>(Span<char> destination, T value);
