namespace DavoZadevor.Engine.Services;

/// <summary>What the consent stand-in answers to an information update.</summary>
public enum ConsentMode
{
    NotRequired,

    /// <summary>Consent is required and a form is available.</summary>
    Required,

    /// <summary>The information update fails.</summary>
    Fail,
}
