/*
 * Names the phone platforms a device can report; Android is the default value.
 */
namespace Penalty.Services;

public enum DevicePlatform
{
    Android,
    IPhone,
}
