/*
 * Decides which calls an advert accepts: Show needs Loaded, Destroyed is final.
 */
namespace Bloomquay.Platform.Ads.Desktop;

internal enum DesktopAdState
{
    Idle,
    Loading,
    Loaded,
    Failed,
    Showing,
    Shown,
    Destroyed,
}
