namespace Wordfield.Ui;

/// <summary>The drawn icons of the kit.</summary>
public enum UiIcon { Star, Lock, Check, SpeakerOn, SpeakerOff, BackArrow, LightBulb, OpenBook, Clock, Gear, Close }
