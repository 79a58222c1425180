/*
 * Tests cloud saves at the level of the SDK, calling its saved-game client directly where the game
 * would. Results come through callbacks, so each test keeps the result in a nullable local and
 * waits until it is set. A save carries a version, and a commit is accepted only over the version
 * that was opened.
 */
using System.Text;
using Railwright.Game.Social;
using Railwright.Platform.Sdk;

namespace Railwright.Game.Tests.Social;

public sealed class SavedGameConflictTests : SocialTest
{
    [Fact]
    public void A_commit_over_a_copy_saved_elsewhere_since_the_open_fails_and_the_newer_copy_stays()
    {
        StartHub("ann");
        Hub.GoogleSignInOnStart();
        Assert.True(WaitFor(() => Games.isSignIn));
        var saves = Games.sdk.SavedGame;
        SavedGameMetadata? opened = null;
        saves.OpenWithAutomaticConflictResolution(GooglePlayGamesHandler.CloudFileName, DataSource.ReadCacheOrNetwork,
            ConflictResolutionStrategy.UseMostRecentlySaved, (_, metadata) => opened = metadata);
        Assert.True(WaitFor(() => opened is not null));

        // Nothing was saved when the phone opened the file, so it holds version 0. This write,
        // made as another device, raises the kept copy to 1, and the phone's commit, still based
        // on 0, must be refused without replacing it.
        Social.PutSave("ann", GooglePlayGamesHandler.CloudFileName, "from the tablet");
        (SavedGameRequestStatus Status, SavedGameMetadata? Written)? commit = null;
        saves.CommitUpdate(opened!, SavedGameMetadataUpdate.Empty, Encoding.ASCII.GetBytes("from the phone"), (status, written) => commit = (status, written));
        Assert.True(WaitFor(() => commit is not null));

        Assert.Equal(0, opened!.Version);
        Assert.NotEqual(SavedGameRequestStatus.Success, commit!.Value.Status);
        Assert.Null(commit.Value.Written);
        Assert.Equal(("from the tablet", 1L), Social.GetSave("ann", GooglePlayGamesHandler.CloudFileName));
    }

    /// <summary>
    /// Nobody signs in after the hub starts. The callback must still come, with an authentication
    /// error, so that a caller is not left waiting.
    /// </summary>
    [Fact]
    public void Saved_games_need_a_signed_in_player()
    {
        StartHub("ann");
        SavedGameRequestStatus? status = null;

        Games.sdk.SavedGame.OpenWithAutomaticConflictResolution(GooglePlayGamesHandler.CloudFileName, DataSource.ReadCacheOrNetwork,
            ConflictResolutionStrategy.UseMostRecentlySaved, (result, _) => status = result);

        Assert.True(WaitFor(() => status is not null));
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, status);
    }
}
