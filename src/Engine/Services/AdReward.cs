namespace DavoZadevor.Engine.Services;

/// <summary>What a watched rewarded ad pays, as the ads service reports it.</summary>
public readonly record struct AdReward(string Type, double Amount);
