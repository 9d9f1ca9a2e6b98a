-- Addresses of the service's own files are stored without host and port: see Addresses.cs.

CREATE TABLE IF NOT EXISTS Accounts (
    Id INTEGER PRIMARY KEY,
    Name TEXT NOT NULL,
    NameKey TEXT NOT NULL UNIQUE,
    PasswordHash TEXT NOT NULL,
    IsAdministrator INTEGER NOT NULL,
    IsDemo INTEGER NOT NULL,
    FirstName TEXT NOT NULL,
    LastName TEXT NOT NULL,
    Email TEXT NOT NULL,
    Avatar TEXT NOT NULL
);

CREATE TABLE IF NOT EXISTS Tokens (
    Hash TEXT PRIMARY KEY,
    AccountId INTEGER NOT NULL REFERENCES Accounts,
    Expires INTEGER NOT NULL
) WITHOUT ROWID;

CREATE TABLE IF NOT EXISTS Works (
    Id INTEGER PRIMARY KEY,
    OwnerId INTEGER NOT NULL REFERENCES Accounts,
    Title TEXT NOT NULL,
    Description TEXT NOT NULL,
    Image TEXT NOT NULL,
    PasswordHash TEXT,
    Created TEXT NOT NULL DEFAULT CURRENT_TIMESTAMP,
    UNIQUE (OwnerId, Title)
);

-- Who has given a locked work's password.
CREATE TABLE IF NOT EXISTS Admissions (
    WorkId INTEGER NOT NULL REFERENCES Works,
    AccountId INTEGER NOT NULL REFERENCES Accounts,
    PRIMARY KEY (WorkId, AccountId)
) WITHOUT ROWID;

CREATE TABLE IF NOT EXISTS Scenes (
    Id INTEGER PRIMARY KEY,
    WorkId INTEGER NOT NULL REFERENCES Works,
    Title TEXT NOT NULL,
    Description TEXT NOT NULL,
    Image TEXT NOT NULL,
    Environment TEXT,
    Events TEXT NOT NULL DEFAULT '[]',
    Tasks TEXT NOT NULL DEFAULT '[]',
    ImportedRecordsHash TEXT,
    UNIQUE (WorkId, Title)
);

-- What is placed in a scene. Number is the record's randomNumber.
CREATE TABLE IF NOT EXISTS Elements (
    Id INTEGER PRIMARY KEY AUTOINCREMENT,
    SceneId INTEGER NOT NULL REFERENCES Scenes,
    List TEXT NOT NULL,
    Number TEXT NOT NULL,
    Json TEXT NOT NULL,
    UNIQUE (SceneId, List, Number)
);

-- Animations and poses may arrive before their element is first saved, so they don't refer to its row.
CREATE TABLE IF NOT EXISTS Animations (
    SceneId INTEGER NOT NULL REFERENCES Scenes,
    Number TEXT NOT NULL,
    Json TEXT NOT NULL,
    PRIMARY KEY (SceneId, Number)
);

CREATE TABLE IF NOT EXISTS Poses (
    SceneId INTEGER NOT NULL REFERENCES Scenes,
    Number TEXT NOT NULL,
    Json TEXT NOT NULL,
    PRIMARY KEY (SceneId, Number)
);

-- What a scene's toolbox offers.
CREATE TABLE IF NOT EXISTS Resources (
    Id INTEGER PRIMARY KEY,
    SceneId INTEGER NOT NULL REFERENCES Scenes,
    FileName TEXT NOT NULL,
    File TEXT NOT NULL,
    Image TEXT NOT NULL,
    UNIQUE (SceneId, FileName)
);

CREATE TABLE IF NOT EXISTS Categories (
    Id INTEGER PRIMARY KEY,
    Name TEXT NOT NULL UNIQUE,
    Image TEXT NOT NULL
);

CREATE TABLE IF NOT EXISTS Models (
    Id INTEGER PRIMARY KEY,
    CategoryId INTEGER NOT NULL REFERENCES Categories,
    Name TEXT NOT NULL,
    File TEXT NOT NULL,
    Image TEXT NOT NULL,
    UNIQUE (CategoryId, Name)
);

-- The newest version of each imported file, and the name that it is hosted under.
CREATE TABLE IF NOT EXISTS Files (
    Source TEXT PRIMARY KEY,
    Hash TEXT NOT NULL,
    Name TEXT NOT NULL
);
