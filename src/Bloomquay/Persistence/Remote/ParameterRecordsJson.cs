using System.Text.Json.Serialization;
using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// The record shapes of the parameter files, made at build time: public fields matched by name,
/// numbers only as JSON numbers, nesting kept shallow.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, MaxDepth = 16, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(ListFlowerParam))]
[JsonSerializable(typeof(RequiredXP))]
[JsonSerializable(typeof(OxygenReward))]
[JsonSerializable(typeof(Constants.BoosterPrices))]
internal sealed partial class ParameterRecordsJson : JsonSerializerContext;
