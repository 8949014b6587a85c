namespace Tovik;

/// <summary>Why a step of the in-app review flow failed.</summary>
public enum ReviewErrorCode
{
    NoError,
    NetworkError,
    StoreNotFound,
    InternalError,
}
