/*
 * NoError is the zero default, which ReviewManager reads as a step allowed to succeed.
 */
namespace Penalty.Services.Review;

public enum ReviewErrorCode
{
    NoError,
    PlayStoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
