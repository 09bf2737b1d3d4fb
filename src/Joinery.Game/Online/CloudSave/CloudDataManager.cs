using System.Text.Json;

namespace Joinery.Game;

/// <summary>How a cloud upload ended.</summary>
public enum UploadResult
{
    Stored,

    /// <summary>The cloud kept its own snapshot, which is further on.</summary>
    Behind,

    /// <summary>The server does not know the account.</summary>
    NoAccount,

    Failed,
}

/// <summary>Keeps a signed-in player's progress in the cloud, and brings it back. Uploads fail silently.</summary>
public sealed class CloudDataManager : ComponentSingleton<CloudDataManager>
{
    private const string FreeCoinsTimeKey = "lgfc_time";
    private const string Category = "syncProgress";

    private bool isPosting;

    private static bool IsSignedIn => LoginHelper.IsLoggedIn(AuthType.Facebook);

    private static UserData User => UserData.Instance;

    public SynchronizeInfo GetLastedLocalData() => new()
    {
        curNormalLevel = User.CurMaxLevel,
        coinCount = User.Coins,
        refreshCount = User.RefreshCount,
        rotateCount = User.TransformWidgetCount,
        highestScore = User.HighestScore,
        curJigsawMaxLevel = JigsawDataManager.Instance.CurMaxJigsawLevel,
        freeCoinsTime = KVStorage.GetDateTime(FreeCoinsTimeKey, DateTime.MinValue),
    };

    /// <summary>Uploads now. While another is under way it is dropped, unless it covers: the player has chosen that one.</summary>
    /// <param name="isCover">Replace the cloud's snapshot even when it is further on.</param>
    public void PostLocalData(bool isCover)
    {
        if (!IsSignedIn || (isPosting && !isCover))
            return;

        isPosting = true;
        Upload(GetLastedLocalData(), isCover, _ => isPosting = false);
    }

    public void CoverCloudData() => PostLocalData(isCover: true);

    /// <summary>Uploads when the progress has moved enough since the last such upload that arrived.</summary>
    public void PostLocalDataAtHome()
    {
        if (!IsSignedIn)
            return;

        var snapshot = GetLastedLocalData();
        if (!UploadRecord.Exists)
        {
            UploadRecord.Write(snapshot);
        }
        else if (UploadRecord.IsOutdatedBy(snapshot))
        {
            Upload(snapshot, isCover: false, result =>
            {
                if (result is UploadResult.Stored or UploadResult.Behind)
                    UploadRecord.Write(snapshot);
            });
        }
    }

    /// <summary>Uploads for the stored account, whatever else is under way, and tells how it went.</summary>
    public void Upload(SynchronizeInfo snapshot, bool isCover, Action<UploadResult> onDone) => new ApiPostUserData(Node)
    {
        OnSuccess = reply =>
        {
            Reg.PlatformAPI.ReportRealTimeEvent(Category, "post", "success");
            onDone(DataOf(reply).Member("stored")?.ValueKind == JsonValueKind.False ? UploadResult.Behind : UploadResult.Stored);
        },
        OnError = (_, code) =>
        {
            Reg.PlatformAPI.ReportRealTimeEvent(Category, "post", $"fail_{code}");
            onDone(code == ApiError.UnknownUser ? UploadResult.NoAccount : UploadResult.Failed);
        },
    }.Request($$"""{"data":{{snapshot.ConvertToJson()}}}""", isCover);

    /// <summary>Asks the player, then downloads.</summary>
    public void ChooseSyncDataDialog()
    {
        if (!Dialog.CheckDialogShowing(nameof(ConfirmDialog)))
            ConfirmDialog.ShowDialog(LocalizedText.Text("notice_load_text"), GetServerData);
    }

    /// <summary>Downloads the snapshot and lets the player choose between it and the local progress.</summary>
    public void GetServerData()
    {
        if (LoginHelper.GetLoginUserInfo() is not { } account)
            return;

        LoadingDialog.StartLoading(false);
        new ApiGetServerData(Node) { OnSuccess = OnDownloaded, OnCacheRestore = OnDownloaded, OnError = (_, _) => OnDownloadFailed() }
            .Request(account.Id ?? "");
    }

    /// <summary>Replaces the local progress with the cloud's, and drops the endless games that belonged to the old one.</summary>
    public void CoverLocalData(SynchronizeInfo cloud)
    {
        GameDataSave.ClearSavedChallengeData(GameModel.Ten);
        GameDataSave.ClearSavedChallengeData(GameModel.Eight);
        UpdateData(cloud);
        BranchPlayManager.Instance.branchType = BranchType.Main;
    }

    public void UpdateData(SynchronizeInfo cloud)
    {
        KVStorage.SetDateTime(FreeCoinsTimeKey, cloud.freeCoinsTime);
        KVStorage.Flush();
        StartFrom(cloud);
    }

    /// <summary>Takes a signed-out player back to the first level, with an empty wallet.</summary>
    public void ResetProgress() =>
        StartFrom(new() { curNormalLevel = 1, coinCount = 0, refreshCount = 0, rotateCount = 0, highestScore = 0 });

    private static void StartFrom(SynchronizeInfo progress)
    {
        User.Coins = progress.coinCount;
        User.RefreshCount = progress.refreshCount;
        User.TransformWidgetCount = progress.rotateCount;
        User.ForceSetCurrentLevel(progress.curNormalLevel);
        User.ForceSetHighestScore(progress.highestScore);
        JigsawDataManager.Instance.ForceSetJigsawLevel(progress.curJigsawMaxLevel);
        LoadSceneUtil.GoToHome(TranslateType.Init);
    }

    private static JsonElement? DataOf(string reply) => LooseJson.Parse(PayloadScrambler.eud(reply)).Member("data");

    private static void OnDownloadFailed()
    {
        LoadingDialog.EndLoading(false);
        TipController.Instance.ShowTip(LocalizedText.Text("cloud_load_failed"));
        Reg.PlatformAPI.ReportRealTimeEvent(Category, "get_server", "failed");
    }

    private void OnDownloaded(string reply)
    {
        LoadingDialog.EndLoading(false);
        var data = DataOf(reply);
        if (data.Member("curNormalLevel") is null)
        {
            PostLocalData(isCover: false);
            TipController.Instance.ShowTip(LocalizedText.Text("cloud_no_data"));
        }
        else if (SynchronizeInfo.Parse(data) is not { } cloud)
        {
            OnDownloadFailed();
        }
        else if (Dialog.CheckDialogShowing(nameof(SelectCloudDataDialog)))
        {
            PostLocalData(isCover: false);
        }
        else
        {
            SelectCloudDataDialog.ShowDialog(new SelectCloudDataDialogContext
            {
                level = cloud.curNormalLevel,
                coins = cloud.coinCount,
                refreshNum = cloud.refreshCount,
                rotateNum = cloud.rotateCount,
                cloudCallback = () => CoverLocalData(cloud),
                localCallback = CoverCloudData,
            });
        }
    }
}
