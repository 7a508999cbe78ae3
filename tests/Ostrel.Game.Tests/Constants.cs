using System.Reflection;

namespace Ostrel.Game.Tests;

/// <summary>The values of the text constants of a class (and its nested classes), for lints over names the code uses.</summary>
internal static class Constants
{
    public static List<string> Of(Type type)
    {
        var values = new List<string>();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            if (field.IsLiteral && field.FieldType == typeof(string)) values.Add((string)field.GetRawConstantValue()!);
        foreach (var nested in type.GetNestedTypes()) values.AddRange(Of(nested));
        return values;
    }
}
