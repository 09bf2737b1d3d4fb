/*
 * AndroidAPI.Initialize looks these names up through Reg.GetJavaClassName, while AndroidAdBridge
 * puts the package id and a dot before AdBridge itself, so a changed name must still match the
 * host's class under both.
 */
namespace Joinery.Game;

/// <summary>The host layer's classes, by their names below the package id.</summary>
public static class HostClassNames
{
    public const string Activity = "HostActivity";
    public const string Utility = "util.Utility";
    public const string Analytics = "analytics.AnalyticsHelper";
    public const string EventAnalytics = "analytics.FirebaseAnalyticsHelper";
    public const string UserNotifications = "notification.UserNotificationManager";
    public const string RemoteConfig = "config.RemoteConfigHelper";
    public const string AdBridge = "adbridge.HostAdBridge";
    public const string NotificationUtility = "notification.NotificationUtil";
}
