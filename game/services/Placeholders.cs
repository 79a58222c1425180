// PLACEHOLDER: replaced at merge
using Railwright.Game.Services;
namespace Railwright.Game.Services
{
    public enum NativeDialogType { EXITPAGE = 0, PROMOPAGE = 1, SHAREPOPUP = 2, RATEPOPUP = 3, UPDATEPOPUP = 4, NONE = 5 }
    public enum NativeShare { FACEBOOK = 0, TWITTER = 1, WHATSAPP = 2, INSTAGRAM = 3, COMMON = 4 }
    public sealed class KestrelLibHandler_Kestrel : Behaviour
    {
        public static KestrelLibHandler_Kestrel? Instance;
        /// <summary>
        /// CheckGameUpdatedVersion compares this text exactly: "X86" selects version.x86, "ARM"
        /// selects version.armv7, and any other value selects nothing, so the start-up goes on
        /// without an update prompt.
        /// </summary>
        public static string Arch = "X86";
        /// <summary>
        /// Until this runs Instance is null, and the hub's null-conditional calls do nothing; a
        /// later Awake replaces the earlier instance.
        /// </summary>
        protected override void Awake() => Instance = this;
        public void ShowToast(string msg) { }
        public void ShowLoading() { }
        public void DismissLoading() { }
        public void NativeSharing(NativeShare t) { }
        public void LoadWebView() { }
        public string GetArchitecture() => Arch;
        public NativeDialogType nativeDialogType = NativeDialogType.NONE;
        /// <summary>
        /// The type is kept with the dialog opened last: an update prompt leaves UPDATEPOPUP (4)
        /// here until another call overwrites it.
        /// </summary>
        public void ShowAlertDialog(string msg, string yes, string no, NativeDialogType type) { nativeDialogType = type; Debug.Log("Dialog: " + msg); }
        public void ShowAlertPromoCode(string msg, string yes, string no, NativeDialogType type) { }
        public void BackPressed() { }
    }
    public sealed class BridgeManager_Kestrel : Behaviour
    {
        public static BridgeManager_Kestrel? Instance;
        public void OnSignInEvent(bool b) { }
    }
}
namespace Railwright.Game.Social
{
    public sealed class LoginHandler : Behaviour
    {
        public enum LoginType { GUEST = 0, FACEBOOK = 1, TWITTER = 2 }
        public static LoginHandler? Instance;
        protected override void Awake() => Instance = this;
        /// <summary>
        /// Only the key's presence counts, so a stored 0 (GUEST) also passes; the key's spelling
        /// must match what was saved.
        /// </summary>
        public static bool isAuthenticated() => Railwright.Platform.Storage.StoredSettings.HasKey("login_page_authetication_type");
        public void Login(LoginType t) { }
    }
}
