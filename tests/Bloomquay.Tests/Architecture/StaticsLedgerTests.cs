/*
 * Guards the game's static state, which outlives a single game in the test process. Reflection
 * lists the mutable static fields of the game library, and the ledger in GameStatics must account
 * for them. One test snapshots the owners' fields as text, runs and alters a game, calls
 * GameStatics.Reset and compares the text again. The others check that no controller instance
 * survives a reset and that a second controller does not replace the first.
 */
using System.Collections;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Bloomquay.Features.Floors;
using Bloomquay.Features.LevelUp;
using Bloomquay.Features.Store;
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Platform.Purchases.Desktop;
using Bloomquay.Services.Ads;
using Bloomquay.State;
using Bloomquay.Ui;
using TestGame = Bloomquay.Tests.Game.TestGame;

namespace Bloomquay.Tests.Architecture;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// they share the statics.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StaticsLedgerTests : IDisposable
{
    private const BindingFlags DeclaredStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Deep enough for the tuning sheet's tables of records; services are told apart by their type.
    private const int DescribedDepth = 3;

    private static readonly Assembly GameLibrary = typeof(GameStatics).Assembly;

    /// <summary>
    /// xUnit makes a new object for each test case, so the reset runs before and after every one.
    /// </summary>
    public StaticsLedgerTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Every_mutable_static_of_the_game_belongs_to_a_type_of_the_ledger()
    {
        // Owners are the types whose fields the reset test follows; those in ProcessWide only have
        // to be listed.
        var ledger = GameStatics.Owners.Concat(GameStatics.ProcessWide).ToHashSet();

        var outside = MutableStatics().Where(field => !ledger.Contains(field.DeclaringType!)).Select(Name);
        // A ledger type with no mutable static left is a stale entry and fails as well.
        var idle = ledger.Where(type => !MutableStatics().Any(field => field.DeclaringType == type)).Select(type => type.FullName);

        Assert.Empty(outside);
        Assert.Empty(idle);
        // The set above hides repeats, so duplicates within Owners and overlap between the two
        // lists are checked on the lists themselves.
        Assert.Equal(GameStatics.Owners.Count, GameStatics.Owners.Distinct().Count());
        Assert.Empty(GameStatics.Owners.Intersect(GameStatics.ProcessWide));
    }

    [Fact]
    public void Reset_brings_back_every_start_value_whatever_a_game_changed()
    {
        // Taken right after the constructor's reset, so these are the start values.
        var start = Snapshot();
        using (var game = new TestGame())
        {
            Assert.True(game.RunUntilLoaded());
            game.RunSeconds(5);
            AnswerThePurchaseService(game);
            // Only fields that still read as at the start are forced; the rest keep what the game
            // gave them.
            foreach (var field in LedgerStatics().Where(field => Describe(field) == start[Name(field)])) Change(field);

            // A field that never changed would pass the comparison below without proving anything
            // about Reset, so it fails the test here.
            var unchanged = LedgerStatics().Where(field => Describe(field) == start[Name(field)]).Select(Name).ToList();
            Assert.True(unchanged.Count == 0, "not changed by the game: " + string.Join(", ", unchanged));
        }

        GameStatics.Reset();

        // Compares descriptions, not references: an object that Reset creates anew matches if it
        // reads the same.
        var after = Snapshot();
        var differing = start.Keys.Where(field => after[field] != start[field])
            .Select(field => $"{field}: {Shorten(after[field])} (start: {Shorten(start[field])})").ToList();
        Assert.True(differing.Count == 0, "not put back: " + string.Join("; ", differing));
    }

    [Fact]
    public void After_reset_no_controller_holds_an_instance()
    {
        // The using ends with this statement, so the game is disposed before the reset.
        using (var game = new TestGame()) Assert.True(game.RunUntilLoaded());

        GameStatics.Reset();

        var held = GameLibrary.GetTypes()
            .Select(type => type.GetProperty("instance", BindingFlags.Static | BindingFlags.Public))
            .Where(property => property is not null && property.GetValue(null) is not null)
            .Select(property => property!.DeclaringType!.Name);
        Assert.Empty(held);
    }

    /// <summary>
    /// These are simple type names: each must match exactly one type of the library and have an arm
    /// in SecondCopy.
    /// </summary>
    [Theory]
    [InlineData("GameDataHolder")]
    [InlineData("DialogsController")]
    [InlineData("PersistData")]
    [InlineData("FloorsController")]
    [InlineData("NewLevelController")]
    [InlineData("AdController")]
    public void A_second_controller_leaves_the_first_as_the_instance(string controller)
    {
        using var game = new TestGame();
        Assert.True(game.RunUntilLoaded());
        var property = GameLibrary.GetTypes().Single(type => type.Name == controller)
            .GetProperty("instance", BindingFlags.Static | BindingFlags.Public)!;
        // Has to be read before the second copy is made; afterwards a replaced instance would be
        // compared with itself.
        var first = property.GetValue(null);

        var second = SecondCopy(controller, game);

        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Same(first, property.GetValue(null));
    }

    /// <summary>
    /// Builds the copy from the running game's own parts, so the game must be loaded first.
    /// </summary>
    private static object SecondCopy(string controller, TestGame game)
    {
        var root = game.Root;
        var engine = root.Engine;
        return controller switch
        {
            "GameDataHolder" => new GameDataHolder(),
            "DialogsController" => new DialogsController(),
            "PersistData" => new PersistData(root.Platform.DataDirectory, root.Platform.Storage,
                root.Platform.Notifications, engine.Scheduler, root.Holder, _ => { }),
            "FloorsController" => new FloorsController(engine, root.Scene, SecondPlayField(root), root.Dialogs),
            "NewLevelController" => new NewLevelController(engine, root.Gui, AdController.instance, AdController.instance!, root.Persist),
            "AdController" => AdController.Start(root.Platform.Advertising, engine, root.Platform.Attribution, root.Platform.Settings,
                root.Holder, root.Persist, new AdvertScreens(root.Dialogs)),
            _ => throw new ArgumentOutOfRangeException(nameof(controller), controller, null),
        };
    }

    private static PlayFieldLinks SecondPlayField(GameRoot root)
    {
        var feedback = new PlayFieldFeedback(root.Engine, root.Platform.Vibration, new GameSounds(root.Engine.Sounds));
        return new PlayFieldLinks(feedback, root.Gui, root.Dialogs, new RearrangeMode(), new GrowthBoost(AdController.instance!), DeveloperMode: false);
    }

    // The test game's purchase service never answers; the store's statics are set only by an answer.
    private static void AnswerThePurchaseService(TestGame game)
    {
        // The one desktop store is passed for both arguments of the answer.
        var purchases = new DesktopStore(game.Root.Engine, new DeploymentSettings(), game.DataDirectory, game.Clock);
        ((StoreController)game.Dialogs.GetDialog(DialogTypes.Store)!).Purchases.OnInitialized(purchases, purchases);
    }

    // Gives a static that the game left at its start value some other value, as a longer game might.
    private static void Change(FieldInfo field)
    {
        var value = field.GetValue(null);
        // A readonly field cannot be assigned, so its content is changed instead. Only collections
        // of strings can take the new item; another kind that the game left alone is then named as
        // unchanged by the test.
        if (field.IsInitOnly)
        {
            (value as ICollection<string>)?.Add("changed");
            return;
        }
        var type = field.FieldType;
        // No value can be made up for other null fields, so they stay null and the test names
        // them.
        if (value is null && !typeof(Delegate).IsAssignableFrom(type) && !type.IsArray) return;
        // The arms go from specific to general: 5 becomes 6, a null array an empty one, a null
        // delegate a handler. Other structs are written back as they are, and any other object, a
        // set delegate included, becomes null.
        field.SetValue(null, value switch
        {
            bool flag => !flag,
            int number => number + 1,
            long number => number + 1,
            float number => number + 1,
            double number => number + 1,
            string text => text + "?",
            Enum choice => Enum.ToObject(type, Convert.ToInt64(choice, System.Globalization.CultureInfo.InvariantCulture) + 1),
            null when type.IsArray => Array.CreateInstance(type.GetElementType()!, 0),
            null => DoNothingHandler(type),
            _ when value.GetType().IsValueType => value,
            _ => null,
        });
    }

    /// <summary>
    /// Compiles an empty lambda with the parameters of the delegate's Invoke. The empty body
    /// returns void, so the delegate type must too.
    /// </summary>
    private static Delegate DoNothingHandler(Type type)
    {
        var parameters = type.GetMethod(nameof(Action.Invoke))!.GetParameters()
            .Select(parameter => Expression.Parameter(parameter.ParameterType));
        return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
    }

    /// <summary>
    /// Constants are left out, and readonly fields count only when they hold a writable collection.
    /// Private fields are included, and with them the hidden ones behind static auto-properties and
    /// events.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics() =>
        GameLibrary.GetTypes().Where(type => !IsCompilerMade(type)).SelectMany(type => type.GetFields(DeclaredStatics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || IsMutableCollection(field.FieldType)));

    private static IEnumerable<FieldInfo> LedgerStatics() =>
        MutableStatics().Where(field => GameStatics.Owners.Contains(field.DeclaringType!));

    /// <summary>
    /// Looks outward through the enclosing types, so a type nested in a compiler-made one is left
    /// out too.
    /// </summary>
    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsCompilerMade(outer));

    // A readonly field still holds changing state when its value is a collection that can be written.
    private static bool IsMutableCollection(Type type) =>
        !type.IsInterface && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent";

    /// <summary>
    /// The full type name keeps fields of equally named types apart as snapshot keys.
    /// </summary>
    private static string Name(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    private static Dictionary<string, string> Snapshot() => LedgerStatics().ToDictionary(Name, Describe);

    private static string Describe(FieldInfo field) => Describe(field.GetValue(null), 0);

    /// <summary>
    /// The order of the arms matters. A string is also a sequence, and a number also a ValueType,
    /// so both are caught earlier; numbers are written the same under any culture. All delegates
    /// read alike, so only null against set shows. From depth 3 on, collections and objects give
    /// just their type name, which also ends reference cycles: an object at 0, its list at 1, the
    /// items at 2, their fields at 3.
    /// </summary>
    private static string Describe(object? value, int depth) => value switch
    {
        null => "null",
        string text => '"' + text + '"',
        Delegate => "a handler",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        ValueType => value.ToString()!,
        _ when depth >= DescribedDepth => value.GetType().Name,
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(item => Describe(item, depth + 1))) + "]",
        _ when value.GetType().Assembly == GameLibrary => value.GetType().Name + " {" + string.Join(", ",
            value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Select(field => field.Name + " = " + Describe(field.GetValue(value), depth + 1))) + "}",
        _ => value.GetType().Name,
    };

    private static string Shorten(string text) => text.Length <= 200 ? text : text[..200] + "...";
}
