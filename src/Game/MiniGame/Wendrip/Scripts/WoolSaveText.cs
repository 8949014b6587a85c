using DavoZadevor.Engine.Storage;

namespace Tovik.Wool;

/// <summary>A wool save as text: compact JSON, keys in field order.</summary>
public static class WoolSaveText
{
    public static string Write(JWool record) => SaveJson.Format.Serialize(record);

    /// <summary>The record when the text parses and describes a playable board; else null and why.</summary>
    public static JWool? TryRead(string text, out string problem)
    {
        JWool record;
        try
        {
            record = SaveJson.Format.Deserialize<JWool>(text);
        }
        catch (JsonRecordException e)
        {
            problem = e.Message;
            return null;
        }
        problem = WoolRecordCheck.Problem(record) ?? "";
        return problem.Length == 0 ? record : null;
    }
}
