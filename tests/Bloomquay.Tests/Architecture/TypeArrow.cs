namespace Bloomquay.Tests.Architecture;

/// <summary>One type of the game using another, with the namespaces that place both in their folders.</summary>
public sealed record TypeArrow(string Origin, string OriginNamespace, string Target, string TargetNamespace);
