/*
 * Covers a new player's sign-up, from typing a shop name to the first greeting, and the consent
 * panel. The constructor wires a text field to the name input, lets the login's start check answer
 * that the player does not exist, and then clears the recorded calls. Tests script the server's
 * replies on the Peer, submit or call the login directly, run frames, and compare the requests
 * sent, the boxes shown and the stored account.
 */
using RizurMart.Core;
using RizurMart.Engine.UI;
using RizurMart.Online;
using RizurMart.Tutorial;

namespace RizurMart.Game.Tests.Online;

/// <summary>The shop-name input, the sign-up it sends and the consent panel.</summary>
public sealed class SignUpTests : StaticStateTest
{
    private const string Complete = "{\"status\":\"complete\",\"userID\":\"0123456789abcdef0123456789abcdef\",\"sessionKey\":\"k\"}";

    /// <summary>
    /// Counts the greetings in place of running the tutorial, so a test can see both that it was
    /// greeted and how often.
    /// </summary>
    private sealed class Greeter : TutorialControl
    {
        public int Greetings;
        public override void Greeting2() => Greetings++;
    }

    private readonly OnlineWorld _world;
    private readonly NameInputControl _input;
    private readonly UIInput _field;
    private readonly Greeter _greeter;

    public SignUpTests()
    {
        _world = new OnlineWorld(withLogin: true);
        var obj = _world.Scene.CreateObject("NameInput");
        _field = obj.AddComponent<UIInput>();
        _input = obj.AddComponent<NameInputControl>();
        _input.nameInputField = _field;
        // Wired by hand: typing reaches the filter through Changed, and confirming reaches the
        // sign-up through Submitted.
        _field.Changed.Add(_input.OnChangeEvent);
        _field.Submitted.Add(_input.OnSubmitEvent);
        _greeter = _world.Scene.CreateObject("Tutorial").AddComponent<Greeter>();
        // The start's own check goes first: a new player.
        _world.Peer.On(LogInControl.gameIDCheckURL, $"{{\"result\":\"notExist\",\"timestamp\":\"{OnlineWorld.ServerTime}\"}}");
        _world.Login!.gameId = "g1";
        _world.Frames(3);
        // Drops the start check from the record, so that Single and the path lists in the tests
        // count only what the test itself causes.
        _world.Peer.Calls.Clear();
    }

    /// <summary>
    /// Latin letters, digits, whole Hangul syllables, kana and Chinese characters stay. Spaces,
    /// signs, single Hangul letters and accented letters go: "Ünï-ßop" keeps only n, o and p.
    /// </summary>
    [Theory]
    [InlineData("Ab c_9!", "Abc9")]
    [InlineData("가게ㄱㅏ 점", "가게점")]
    [InlineData("おみせ店", "おみせ店")]
    [InlineData("Ünï-ßop", "nop")]
    public void TheFieldShowsOnlyWhatANameMayHoldAsItIsTyped(string typed, string shown)
    {
        // One character at a time, as from a keyboard, so the filter runs after each of them.
        foreach (char c in typed) _field.ReceiveText(c.ToString());
        Assert.Equal(shown, _field.Value);
    }

    /// <summary>
    /// Each row holds the reply, the boxes expected and whether the account is stored. A null reply
    /// stands for a failed connection, and an unknown status is handled as a failed sign-up.
    /// </summary>
    public static TheoryData<string?, string, bool> Replies => new()
    {
        { Complete, "", true },
        { "{\"status\":\"duplication\"}", "box duplicateNickname [ok]", false },
        { "{\"status\":\"notSupportedUserName\"}", "box notSupportedUserName [ok]", false },
        { "{\"status\":\"nope\"}", "box signUpFail [ok]", false },
        { null, "box signUpFail [ok]server error down", false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void TheSignUpStoresTheAccountOnlyWhenCompleteAndTellsEveryOtherAnswer(string? reply, string boxes, bool stored)
    {
        if (reply == null) _world.Peer.OnError(LogInControl.signUp, "down");
        else _world.Peer.On(LogInControl.signUp, reply);
        bool succeeded = false;

        _world.Login!.CheckUserNameAndSignUp("Shop1", () => succeeded = true);
        // A second sign-up while the first is under way has to be ignored: the single recorded
        // call must carry "Shop1".
        _world.Login.CheckUserNameAndSignUp("Shop2", () => { });
        _world.Frames(3);

        Assert.Equal(stored, succeeded);
        Assert.Equal(stored ? ("0123456789abcdef0123456789abcdef", "Shop1") : ("", ""), (GameData.userIdentifier, GameData.UserName));
        // The boxes are joined without a separator, so the failed connection reads "box signUpFail
        // [ok]server error down".
        Assert.Equal(boxes, string.Concat(_world.Boxes));
        var sent = _world.Peer.Calls.Single().Request;
        Assert.Equal(("g1", "google", "Shop1"), (sent.Field("gameID"), sent.Field("platform"), sent.Field("userName")));
        // The flag has to be down after failures as well, or it would keep blocking the next
        // attempt.
        Assert.False(_world.Login.SignUpStart);
        // Only the general failure ends the game on its button; the two name errors leave the
        // player free to choose another name.
        if (boxes.StartsWith("box signUpFail", StringComparison.Ordinal))
        {
            _world.PressButton();
            Assert.True(_world.Scene.Services.Application.IsQuitRequested);
        }
    }

    [Fact]
    public void AConfirmedNameSignsUpBacksUpClosesAndGreetsAndARetryAfterAFailedBackupOnlyBacksUp()
    {
        _world.Peer.On(LogInControl.signUp, Complete);
        // The first backup is refused, so the account exists on the server while the start is not
        // complete.
        _world.Peer.On(BackupRestoreControl.backupURL, "{\"result\":\"x\",\"resultCode\":\"RC0002\"}");
        foreach (char c in "Ab c_9!") _field.ReceiveText(c.ToString());

        _field.Submit();
        Assert.Equal("ask confirmName", _world.Log.Last());
        _world.AnswerYes();
        _world.Frames(6);

        Assert.Equal(["signUp", "saveBackup"], _world.Peer.Paths);
        Assert.Equal("Abc9", _world.Peer.Calls[0].Request.Field("userName"));
        // The input stays open and the game is not marked as used, which is what lets the player
        // submit again.
        Assert.True(_input.GameObject.ActiveSelf);
        Assert.False(GameData.AlreadyUseGame);

        _world.Peer.On(BackupRestoreControl.backupURL, "{\"result\":\"complete\"}");
        _field.Submit();
        _world.AnswerYes();
        _world.Frames(2);
        // The retry adds a backup but no second sign-up, because the account was already stored by
        // the first pass.
        Assert.Equal(["signUp", "saveBackup", "saveBackup"], _world.Peer.Paths);
        Assert.True(GameData.AlreadyUseGame);
        // The game counts as used as soon as the backup is complete; the greeting and the closing
        // of the input follow some frames later.
        Assert.Equal(0, _greeter.Greetings);
        _world.Frames(8);
        Assert.Equal(1, _greeter.Greetings);
        Assert.False(_input.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The client does not reject an empty name: it asks for confirmation, sends it after a yes and
    /// leaves the refusal to the server. After a no, nothing is sent.
    /// </summary>
    [Fact]
    public void AnEmptyNameIsAskedAboutAndSentAndNoDoesNothing()
    {
        _world.Peer.On(LogInControl.signUp, "{\"status\":\"notSupportedUserName\"}");
        _field.Submit();
        _world.AnswerNo();
        _world.Frames(3);
        Assert.Empty(_world.Peer.Calls);

        _field.Submit();
        _world.AnswerYes();
        _world.Frames(3);
        Assert.Equal("", _world.Peer.Calls.Single().Request.Field("userName"));
        Assert.Equal("box notSupportedUserName [ok]", _world.Boxes.Last());
    }

    /// <summary>
    /// Each click flips its box. "policy policy agree policy" goes on, off, then agree on, policy
    /// on, so both are ticked at the last click. "policy policy agree agree" ends with both off and
    /// never goes on.
    /// </summary>
    [Theory]
    [InlineData("policy agree", 1)]
    [InlineData("agree policy", 1)]
    [InlineData("policy policy agree policy", 1)]
    [InlineData("policy policy agree agree", 0)]
    [InlineData("agree", 0)]
    public void TheConsentPanelClosesWhenTheSecondBoxIsTickedAndGoesOnOnce(string clicks, int goneOn)
    {
        var consent = _world.Scene.CreateObject("Consent").AddComponent<PolicyAndUserAgreement>();
        int ran = 0;
        consent.Show(() => ran++);
        foreach (var click in clicks.Split(' '))
        {
            if (click == "policy") consent.PolicyOKBtnClicked();
            else consent.UserAgreeOKBtnClicked();
        }
        Assert.Equal(goneOn, ran);
        // A panel that is still open stops here, since the clicks below could rightly complete it.
        if (goneOn == 0) return;
        // Clicks that reach the closing panel do not let the start go on a second time.
        consent.PolicyOKBtnClicked();
        consent.UserAgreeOKBtnClicked();
        consent.PolicyOKBtnClicked();
        Assert.Equal(1, ran);
    }
}
