using System.Collections;
using System.Reflection;

namespace Tombfang.Game.Core;

/// <summary>
/// What the load's repairs and the rest of the game rely on in a decoded record: every list is there and holds
/// no empty entry, in the record and in the records it holds. JSON can say <c>null</c> where the record's
/// constructor would have made an empty list, and a start on such a record stops on the logo.
/// </summary>
public static class RecordCheck
{
    /// <summary>The first fault found, as a field path ("storyList is null"), or null when the record is sound.</summary>
    public static string? faultOf(object record) => faultOf(record, record.GetType().Name);

    private static string? faultOf(object record, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            object? value = field.GetValue(record);
            string at = path + "." + field.Name;
            if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(List<>))
            {
                if (value == null) return at + " is null";
                int i = 0;
                foreach (object? entry in (IList)value)
                {
                    string entryAt = $"{at}[{i++}]";
                    if (entry == null) return entryAt + " is null";
                    if (isRecord(entry.GetType()) && faultOf(entry, entryAt) is string inner) return inner;
                }
            }
            else if (value != null && isRecord(field.FieldType) && faultOf(value, at) is string inner)
            {
                return inner;
            }
        }
        return null;
    }

    private static bool isRecord(Type type) => type.IsClass && type != typeof(string) && type.Namespace == typeof(RecordCheck).Namespace;
}
