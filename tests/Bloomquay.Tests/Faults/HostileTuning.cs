/*
 * Builds random bodies for the four parameter files, from slightly wrong to unreadable. File first
 * decides between no answer, random bytes and JSON text; for text it assembles objects from the
 * value tables through Object, Flower and Pick, and may then cut the result short. All choices
 * come from the caller's Random, so adding or reordering a draw changes every file that follows
 * for the same seed.
 */
using System.Reflection;
using System.Text;
using Bloomquay.State;

namespace Bloomquay.Tests.Faults;

/// <summary>Parameter files a hostile or broken server could send: every value wrong in its own way, or the whole file.</summary>
internal static class HostileTuning
{
    /// <summary>
    /// These are raw JSON fragments, pasted in as they stand, so text values carry their own
    /// escaped quotes. A few, such as 5, are ordinary numbers, so that some values can get through
    /// beside the bad ones.
    /// </summary>
    private static readonly string[] Values =
    [
        "-1", "0", "1e309", "-1e309", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "99999999999999999999", "2147483648",
        "-2147483649", "\"abc\"", "null", "[]", "{}", "true", "\"\"", "\"1;2;x\"", "\"-5;0\"", "\"0;1e309\"", "1.5", "5",
        "\"" + new string('9', 400) + "\"", new string('[', 200) + new string(']', 200),
    ];

    private static readonly string[] Lists =
    [
        "[]", "[null]", "null", "\"x\"", "{}", "[0]", "[-5]", "[1e30]", "[\"x\"]", "[9223372036854775808]", "[800, 0, 6100]",
        """[{"level": -1, "price": 5}]""", """[{"level": 1, "price": -1e309}]""", """[{"level": 1, "price": 1e309}]""",
    ];

    private static readonly string[] FlowerFields = ["table_position", "name", "timeout", "base_rev", "rate_price", "rate_b", "c", "required_level"];

    /// <summary>
    /// Takes the names of the writable static fields by reflection, so a new field in Constants is
    /// attacked without a change here; the last name matches no parameter on purpose.
    /// </summary>
    private static readonly string[] SheetNames = typeof(Constants).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => !field.IsInitOnly && !field.IsLiteral).Select(field => field.Name).Append("NoSuchParameter").ToArray();

    /// <summary>The body of one of the four files, or null to answer with a server error.</summary>
    public static byte[]? File(string name, Random random)
    {
        // Of twelve equally likely draws, one gives no body, one gives 1 to 299 random bytes and
        // ten go on to the text below.
        switch (random.Next(12))
        {
            case 0: return null;
            case 1:
                var garbage = new byte[random.Next(1, 300)];
                random.NextBytes(garbage);
                return garbage;
        }
        var text = name switch
        {
            "main_params" => Object(random, SheetNames, () => Pick(random, Values)),
            "flowers_params" => $$"""{"flowers_params": [{{string.Join(", ", Enumerable.Range(0, random.Next(0, 6)).Select(_ => Flower(random)))}}]}""",
            "boosters_prices" => $$"""{"boosters_prices": {{Object(random, ["PremiumPrices", "RainPrices", "FertilizerPrices", "OfflinePrices"], () => Pick(random, Lists))}}}""",
            _ => $$"""{"required_xp": {{Pick(random, Lists)}}, "oxygen_reward": {{Pick(random, Lists)}}}""",
        };
        // Now and then the file is cut short, as a dropped connection leaves it.
        if (random.Next(8) == 0) text = text[..random.Next(text.Length)];
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// A position from 0 to 29 is written first, so that most flowers name a plausible place.
    /// FlowerFields holds table_position too, so the member can appear twice, the second time with
    /// a bad value.
    /// </summary>
    private static string Flower(Random random) => random.Next(10) == 0 ? "null"
        : Object(random, FlowerFields, () => Pick(random, Values), $"\"table_position\": {random.Next(0, 30)}");

    private static string Object(Random random, string[] names, Func<string> value, string? first = null)
    {
        // Each name is kept with a chance of one in three, and value is called only for those
        // kept, while Join walks the query.
        var members = names.Where(_ => random.Next(3) == 0).Select(member => $"\"{member}\": {value()}");
        return "{" + string.Join(", ", first is null ? members : members.Prepend(first)) + "}";
    }

    private static string Pick(Random random, string[] choices) => choices[random.Next(choices.Length)];
}
