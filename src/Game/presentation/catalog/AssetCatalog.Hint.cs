namespace RizurMart.Presentation;

public static partial class AssetCatalog
{
    /// <summary>The quest hints: the hint button, the pointing hand, the lock and the pictures of the hint pages.</summary>
    public static class Hint
    {
        public const string Sheet = "hint";

        /// <summary>The round hint button with a light bulb (120 x 120).</summary>
        public const string Button = "hint_button";

        /// <summary>The pointing hand, resting (100 x 120).</summary>
        public const string Touch1 = "hint_touch1";

        /// <summary>The pointing hand, pressing, with a tap mark (100 x 120).</summary>
        public const string Touch2 = "hint_touch2";

        /// <summary>A good's lock, closed and open (80 x 90).</summary>
        public const string LockLocked = "hint_lock_locked";
        public const string LockUnlock = "hint_lock_unlock";

        /// <summary>The mart counter with a waiting customer (360 x 240).</summary>
        public const string Counter = "hint_counter";

        /// <summary>The inferno sphere button (200 x 200).</summary>
        public const string Sphere = "hint_sphere";

        /// <summary>A good on its storage slot: a wedge of cheese (200 x 200).</summary>
        public const string Good = "hint_good";

        /// <summary>The mart interior's shelves (380 x 250).</summary>
        public const string Shelves = "hint_shelves";

        /// <summary>The rolled quest scroll with a star seal (240 x 170).</summary>
        public const string Scroll = "hint_scroll";
    }
}
