-- Tables and columns are named as the classes that hold their rows. Times are server time, as text that sorts.

CREATE TABLE WorldState (
  Id INTEGER PRIMARY KEY CHECK (Id = 1),
  UtcOffsetMinutes INTEGER NOT NULL,
  Time TEXT NOT NULL
);

CREATE TABLE Guild (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  Name TEXT NOT NULL COLLATE NOCASE UNIQUE,
  Emblem TEXT NOT NULL,
  NeedsApproval INTEGER NOT NULL,
  Notice TEXT NOT NULL,
  Introduction TEXT NOT NULL,
  MinimumStage INTEGER NOT NULL,
  Exp REAL NOT NULL,
  Founded TEXT NOT NULL
);

CREATE TABLE Player (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  IsComputer INTEGER NOT NULL,
  IsClosed INTEGER NOT NULL,
  GuestHash TEXT UNIQUE,
  TokenHash TEXT UNIQUE,
  Nick TEXT NOT NULL COLLATE NOCASE,
  Registered TEXT NOT NULL,
  LastActive TEXT,
  HasStarted INTEGER NOT NULL,
  RefreshDate TEXT NOT NULL,
  RequestCounter INTEGER NOT NULL,
  AdsRemoved INTEGER NOT NULL,
  CashSpent INTEGER NOT NULL,
  Stage INTEGER NOT NULL,
  MaxStage INTEGER NOT NULL,
  Exp REAL NOT NULL,
  WorldBoss TEXT NOT NULL,
  WorldBossMagnitude REAL NOT NULL,
  CompeteToday TEXT NOT NULL,
  CompeteBest TEXT NOT NULL,
  CompetePoints REAL NOT NULL,
  FishToday INTEGER NOT NULL,
  FishBest INTEGER NOT NULL,
  PvpPoints INTEGER NOT NULL,
  PvpWins INTEGER NOT NULL,
  PvpLosses INTEGER NOT NULL,
  OpponentId INTEGER,
  WeaponDraws INTEGER NOT NULL,
  EquipDraws INTEGER NOT NULL,
  SkillDraws INTEGER NOT NULL,
  OrbDraws INTEGER NOT NULL,
  GuildId INTEGER REFERENCES Guild (Id),
  Standing INTEGER NOT NULL,
  GuildSince TEXT,
  Contribution INTEGER NOT NULL,
  ContributionToday INTEGER NOT NULL
);
CREATE UNIQUE INDEX PlayerByNick ON Player (Nick) WHERE Nick <> '';
CREATE INDEX PlayerByGuild ON Player (GuildId);

-- One row per data key of a save, with the request counter of the save that wrote it.
CREATE TABLE SavedEntry (
  PlayerId INTEGER NOT NULL REFERENCES Player (Id),
  Key TEXT NOT NULL,
  Counter INTEGER NOT NULL,
  Text TEXT NOT NULL,
  PRIMARY KEY (PlayerId, Key)
);

CREATE TABLE SentReply (
  Id INTEGER PRIMARY KEY,
  PlayerId INTEGER NOT NULL REFERENCES Player (Id),
  RequestKey TEXT NOT NULL,
  Body BLOB NOT NULL,
  UNIQUE (PlayerId, RequestKey)
);

CREATE TABLE Letter (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  PlayerId INTEGER NOT NULL REFERENCES Player (Id),
  TitleKey TEXT NOT NULL,
  TitleArgument TEXT NOT NULL,
  Goods TEXT NOT NULL,
  Expires TEXT NOT NULL
);
CREATE INDEX LetterByPlayer ON Letter (PlayerId);

CREATE TABLE RedeemedCoupon (
  PlayerId INTEGER NOT NULL REFERENCES Player (Id),
  Code TEXT NOT NULL,
  PRIMARY KEY (PlayerId, Code)
);

CREATE TABLE Purchase (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  PlayerId INTEGER NOT NULL REFERENCES Player (Id),
  Product TEXT NOT NULL,
  Count INTEGER NOT NULL,
  Time TEXT NOT NULL,
  AwaitsDelivery INTEGER NOT NULL
);
CREATE INDEX PurchaseByProduct ON Purchase (PlayerId, Product, Time);

CREATE TABLE ChatLine (
  Id INTEGER PRIMARY KEY AUTOINCREMENT,
  Channel TEXT NOT NULL,
  SenderId INTEGER NOT NULL REFERENCES Player (Id),
  Content TEXT NOT NULL
);
CREATE INDEX ChatLineByChannel ON ChatLine (Channel, Id);
